using System.Collections.Concurrent;

namespace Brindlecove.Testing;

/// <summary>The real fonts and inline sprites, read once for all the games of a test process.</summary>
public static class TestFonts
{
    private static readonly ConcurrentDictionary<string, Sprite> Sprites = new();

    public static Fonts Shared { get; } = new(
        Typeface.Read(PathOf(Fonts.RegularKey)),
        Typeface.Read(PathOf(Fonts.BoldKey)),
        Typeface.Read(PathOf(Fonts.EmojiKey)),
        name => Sprites.GetOrAdd(Fonts.SpriteKey(name), key => Sprite.Decode(File.ReadAllBytes(PathOf(key)))));

    private static string PathOf(string key) => Path.Combine(Repository.Content, key);
}
