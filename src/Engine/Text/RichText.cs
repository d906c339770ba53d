/*
 * Turns a tagged string into plain characters plus one markup entry for each, so that the look of
 * a character can be found by its index. Parse walks the tag matches in order and feeds a Reader,
 * which holds the markup in force and stamps it on the characters it appends. Both lists must
 * therefore grow together; a text without a markup list reads as unstyled throughout.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Brindlecove.Engine.Text;

/// <summary>What the tags say about one character.</summary>
internal sealed record Markup(
    SKColor? Color = null, byte Alpha = 255, bool Bold = false, bool Strike = false, string? Link = null, string? Sprite = null)
{
    public static readonly Markup None = new();
}

/// <summary>A text with its tags taken out. Anything that only looks like a tag ("I &lt;3 you") stays as it was written.</summary>
internal sealed partial class RichText
{
    public const char SpritePlace = '\uFFFC';

    private readonly List<Markup>? _markup;

    private RichText(string characters, List<Markup>? markup) => (Characters, _markup) = (characters, markup);

    /// <summary>The text without tags, with <see cref="SpritePlace"/> where a sprite stands.</summary>
    public string Characters { get; }

    public Markup this[int index] => _markup?[index] ?? Markup.None;

    public static RichText Literal(string text) => new(text, null);

    public static RichText Parse(string text)
    {
        if (!text.Contains('<'))
            return Literal(text);

        var reader = new Reader();
        var position = 0;
        foreach (Match tag in Tag().Matches(text))
        {
            // The text before a tag is appended before the tag is applied, so it still gets the
            // markup that was in force until then.
            reader.Append(text.AsSpan(position, tag.Index - position));
            // Only the name is lower-cased here, so a link id keeps its case. A tag that Apply
            // rejects goes back in as it was written.
            if (!reader.Apply(tag.Groups["name"].Value.ToLowerInvariant(), tag.Groups["value"].Value))
                reader.Append(tag.ValueSpan);

            position = tag.Index + tag.Length;
        }

        reader.Append(text.AsSpan(position));
        return reader.Result;
    }

    [GeneratedRegex("""<(?<name>/?[a-zA-Z]+(?: name)?)(?:=(?:"(?<value>[^"<>]*)"|(?<value>[^"<>]*)))?>""")]
    private static partial Regex Tag();

    private sealed class Reader
    {
        private readonly StringBuilder _characters = new();
        private readonly List<Markup> _markup = [];
        private readonly Stack<SKColor?> _outerColors = [];
        private Markup _current = Markup.None;

        public RichText Result => new(_characters.ToString(), _markup);

        public void Append(ReadOnlySpan<char> text)
        {
            _characters.Append(text);
            _markup.AddRange(Enumerable.Repeat(_current, text.Length));
        }

        public bool Apply(string tag, string value)
        {
            switch (tag)
            {
                // Bold, like strike and link, does not nest: one closing tag ends it however often
                // it was opened.
                case "b" or "/b":
                    _current = _current with { Bold = tag == "b" };
                    return true;
                case "s" or "/s":
                    _current = _current with { Strike = tag == "s" };
                    return true;
                case "link" or "/link":
                    _current = _current with { Link = tag == "link" ? value : null };
                    return true;
                // A value that does not parse fails the guard and reaches the default case, so
                // nothing is pushed and the tag stays in the text.
                case "color" when ParseColor(value) is { } color:
                    _outerColors.Push(_current.Color);
                    _current = _current with { Color = color };
                    return true;
                case "/color":
                    _current = _current with { Color = _outerColors.TryPop(out var outer) ? outer : null };
                    return true;
                case "alpha" when ParseHex(value, digits: 2) is { } alpha:
                    _current = _current with { Alpha = (byte)alpha };
                    return true;
                case "sprite name":
                    // One character and one entry keep the indices aligned; the sprite name goes
                    // on this entry alone, not on the markup in force.
                    _characters.Append(SpritePlace);
                    _markup.Add(_current with { Sprite = value.ToLowerInvariant() });
                    return true;
                default:
                    return false;
            }
        }

        /// <summary>
        /// For example, #FF8000 gets an opaque alpha and becomes FF8000FF, then rotates by one byte
        /// to FFFF8000, because SKColor keeps alpha in the top byte.
        /// </summary>
        private static SKColor? ParseColor(string value) =>
            ParseHex(value.Length == 7 ? value + "FF" : value, digits: 8) is { } rgba ? new SKColor(uint.RotateRight(rgba, 8)) : null;

        private static uint? ParseHex(string value, int digits) =>
            value.Length == digits + 1 && value[0] == '#' && uint.TryParse(value[1..], NumberStyles.AllowHexSpecifier, null, out var number)
                ? number
                : null;
    }
}
