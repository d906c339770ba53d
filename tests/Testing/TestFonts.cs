using System.Collections.Concurrent;

namespace Brindlecove.Testing;

/// <summary>The real fonts and inline sprites, read once for all the games of a test process.</summary>
public static class TestFonts
{
    private static readonly ConcurrentDictionary<string, Sprite> Sprites = new();

    public static Fonts Shared { get; } = new(
        Typeface.From(Read(Fonts.RegularKey)),
        Typeface.From(Read(Fonts.BoldKey)),
        Typeface.From(Read(Fonts.EmojiKey)),
        name => Sprites.GetOrAdd(Fonts.SpriteKey(name), key => Sprite.Decode(Read(key))));

    private static byte[] Read(string key) => File.ReadAllBytes(Path.Combine(Repository.Content, key));
}
