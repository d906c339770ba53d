namespace Brindlecove.Engine.Text;

/// <summary>What text is drawn with. A game sets <see cref="Current"/> before it shows its first label.</summary>
/// <param name="FindSprite">The picture of a <c>&lt;sprite name=…&gt;</c> tag by its lower-case name; null leaves a gap.</param>
public sealed record Fonts(Typeface Regular, Typeface Bold, Typeface Emoji, Func<string, Sprite?> FindSprite)
{
    public const string RegularKey = "fonts/regular.ttf";
    public const string BoldKey = "fonts/bold.ttf";
    public const string EmojiKey = "fonts/emoji.ttf";

    public static Fonts Current
    {
        get => GameLoop.Current.Local<Slot>().Fonts ?? throw new InvalidOperationException("The fonts are not loaded yet.");
        set => GameLoop.Current.Local<Slot>().Fonts = value;
    }

    public static string SpriteKey(string name) => $"ui/props/{name}.webp";

    private sealed class Slot
    {
        public Fonts? Fonts { get; set; }
    }
}
