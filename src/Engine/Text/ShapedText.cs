using System.Globalization;
using System.Text;

namespace Brindlecove.Engine.Text;

/// <summary>A run of glyphs that makes one line, without the blanks at its end.</summary>
internal readonly record struct TextLine(Glyph[] Glyphs, string Text)
{
    public float Width { get; } = Glyphs.Sum(glyph => glyph.Advance);
}

/// <summary>A text turned into glyphs, ready to be broken into lines. All measures are in ems, so one shaping serves every size.</summary>
internal sealed class ShapedText
{
    public const float SpriteSize = 1.15f;

    private const string Ellipsis = "…";

    private readonly List<Glyph> _glyphs = [];
    private readonly bool _bold;

    public ShapedText(RichText text, Fonts fonts, bool bold)
    {
        (Source, Fonts, _bold) = (text, fonts, bold);
        var characters = text.Characters;
        for (var start = 0; start < characters.Length;)
        {
            var face = FaceAt(start);
            var end = NextGrapheme(start);
            if (face is null)
            {
                _glyphs.Add(new Glyph(null, 0, start, text[start].Sprite is null ? 0 : SpriteSize));
            }
            else
            {
                while (end < characters.Length && FaceAt(end) == face)
                    end = NextGrapheme(end);

                face.Shape(characters, start, end, _glyphs);
            }

            start = end;
        }
    }

    public RichText Source { get; }

    public Fonts Fonts { get; }

    public float Width => OffsetOf(int.MaxValue);

    /// <summary>
    /// Has the colour pictures of the text decoded off the main thread, if they are not at hand yet, and draws the node again once
    /// they are. A scene that is not shown yet waits for them.
    /// </summary>
    public void DecodePictures(Node owner)
    {
        var decoding = _glyphs.Where(glyph => glyph.Face?.Pictures is not null).GroupBy(glyph => glyph.Face!.Pictures!)
            .Select(face => face.Key.Decode(face.Select(glyph => glyph.Id))).OfType<Task>().ToArray();
        if (decoding.Length == 0)
            return;

        var decoded = Wait.All(decoding);
        owner.Loop.Stage.Scenes.ShowAfter(owner, decoded);
        RedrawAfter(decoded).Forget();

        async Task RedrawAfter(Task task)
        {
            await task;
            owner.Redraw();
        }
    }

    /// <summary>How far from the start of the unbroken text the character at <paramref name="index"/> begins.</summary>
    public float OffsetOf(int index) => _glyphs.TakeWhile(glyph => glyph.Index < index).Sum(glyph => glyph.Advance);

    /// <summary>Breaks the text into lines; the last of <paramref name="maxLines"/> ends in an ellipsis if more would follow.</summary>
    public List<TextLine> Wrap(float width, int maxLines)
    {
        List<TextLine> lines = [];
        for (var start = 0; start < _glyphs.Count;)
        {
            var end = LineEnd(start, width, keepWords: true);
            if (lines.Count + 1 == maxLines && end < _glyphs.Count)
            {
                lines.Add(CutShort(start, width));
                break;
            }

            lines.Add(MakeLine(start, end));
            start = end;
        }

        return lines;
    }

    private int NextGrapheme(int index) => index + StringInfo.GetNextTextElementLength(Source.Characters, index);

    private Typeface TextFaceAt(int index) => _bold || Source[index].Bold ? Fonts.Bold : Fonts.Regular;

    private Typeface? FaceAt(int index)
    {
        var grapheme = Source.Characters.AsSpan(index..NextGrapheme(index));
        Rune.DecodeFromUtf16(grapheme, out var first, out _);
        if (Rune.IsControl(first) || first.Value == RichText.SpritePlace)
            return null;

        var letters = TextFaceAt(index);
        var wantsEmoji = grapheme.ContainsAny('\uFE0F', '\u20E3') || !letters.Has(first.Value);
        return wantsEmoji && Fonts.Emoji.Has(first.Value) ? Fonts.Emoji : letters;
    }

    /// <summary>The glyph after the line that begins at <paramref name="start"/>. A line holds at least one grapheme.</summary>
    private int LineEnd(int start, float width, bool keepWords)
    {
        var (lastWord, lastGrapheme, x) = (start, start, 0f);
        for (var i = start; i < _glyphs.Count; i++)
        {
            if (CharacterOf(i) is '\n' or '\r')
                return i + 1;

            if (i > start && _glyphs[i].Index != _glyphs[i - 1].Index)
            {
                lastGrapheme = i;
                lastWord = keepWords && CanBreakBefore(i) ? i : lastWord;
            }

            x += _glyphs[i].Advance;
            if (x > width && CharacterOf(i) != ' ' && lastGrapheme > start)
                return lastWord > start ? lastWord : lastGrapheme;
        }

        return _glyphs.Count;
    }

    private bool CanBreakBefore(int glyph) => CharacterOf(glyph - 1) switch
    {
        // A price stays with its gem.
        ' ' => glyph < 2 || CharacterOf(glyph - 2) != RichText.SpritePlace || !char.IsDigit(CharacterOf(glyph)),
        '-' or '–' or '—' => char.IsLetter(CharacterOf(glyph)),
        _ => _glyphs[glyph].Face == Fonts.Emoji && _glyphs[glyph - 1].Face == Fonts.Emoji,
    };

    private TextLine CutShort(int start, float width)
    {
        List<Glyph> shaped = [];
        TextFaceAt(_glyphs[start].Index).Shape(Ellipsis, 0, Ellipsis.Length, shaped);
        var kept = MakeLine(start, LineEnd(start, width - shaped[0].Advance, keepWords: false));
        var last = kept.Glyphs.LastOrDefault(_glyphs[start]);
        return new TextLine([.. kept.Glyphs, shaped[0] with { Index = last.Index }], kept.Text + Ellipsis);
    }

    private TextLine MakeLine(int start, int end)
    {
        while (end > start && char.IsWhiteSpace(CharacterOf(end - 1)))
            end--;
        var textEnd = end < _glyphs.Count ? _glyphs[end].Index : Source.Characters.Length;
        return new TextLine([.. _glyphs[start..end]], Source.Characters[_glyphs[start].Index..textEnd]);
    }

    private char CharacterOf(int glyph) => Source.Characters[_glyphs[glyph].Index];
}
