using SkiaSharp;

namespace Brindlecove.Engine.Text;

/// <summary>Lines of text at one size, ready to draw. Alignment and colour are applied only when drawing.</summary>
internal sealed class TextBlock : IDisposable
{
    // Ems from the baseline up to the middle of a capital or a digit, which is put on the middle of the line.
    private const float CapitalMiddle = 0.35f;
    private const float StrikeThickness = 0.07f;

    // Keeps a text that is given exactly its measured width from wrapping by a rounding error.
    private const float Slack = 0.5f;

    private static readonly SKSamplingOptions SpriteSampling = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    private readonly ShapedText _text;
    private readonly List<TextLine> _lines;
    private readonly float _fontSize;
    private readonly float _lineHeight;
    private readonly float _maxWidth;
    private List<Run>? _runs;

    public TextBlock(ShapedText text, float fontSize, float lineHeight, float maxWidth, int maxLines)
    {
        (_text, _fontSize, _lineHeight, _maxWidth) = (text, fontSize, lineHeight, maxWidth);
        _lines = text.Wrap((maxWidth + Slack) / fontSize, maxLines);
        var width = _lines.Select(line => line.Width).DefaultIfEmpty().Max() * fontSize;
        Size = new Vector2(Math.Min(width, maxWidth), Math.Max(_lines.Count, 1) * lineHeight);
    }

    public Vector2 Size { get; }

    public IEnumerable<string> Lines => _lines.Select(line => line.Text);

    // Made at the first drawing: most blocks of a long list are only ever measured.
    private List<Run> Runs => _runs ??= [.. _lines.SelectMany(MakeRuns)];

    /// <summary>Whether the lines would break in the same places at that width.</summary>
    public bool Serves(float width) => width >= Size.X - Slack && width <= _maxWidth + Slack;

    public void Draw(SKCanvas canvas, SKRect area, TextAlign align, SKColor color, bool strikethrough, Sprite? ownSprite = null)
    {
        var paint = Paints.Plain(Color.White);
        foreach (var run in Runs)
        {
            var ink = run.Markup.Color ?? color.WithAlpha(255);
            paint.Color = ink.WithAlpha((byte)(ink.Alpha * color.Alpha * run.Markup.Alpha / (255 * 255)));
            if (paint.Color.Alpha == 0)
                continue;

            var bounds = BoundsOf(run, area, align);
            var baseline = bounds.MidY + CapitalMiddle * _fontSize;
            if (run.Letters is not null)
            {
                canvas.DrawText(run.Letters, bounds.Left, baseline, paint);
            }
            else if (run.Pictured is { } pictured)
            {
                DrawPictures(canvas, pictured, new SKPoint(bounds.Left, baseline), paint);
            }
            else if (run.Markup.Sprite is { } name && FindSprite(name, ownSprite) is { } sprite)
            {
                var square = SKRect.Create(bounds.Left, bounds.MidY - bounds.Width / 2, bounds.Width, bounds.Width);
                canvas.DrawImage(sprite.Image, square, SpriteSampling, paint);
            }

            if (strikethrough || run.Markup.Strike)
                canvas.DrawRect(bounds.Left, bounds.MidY, bounds.Width, StrikeThickness * _fontSize, paint);
        }
    }

    /// <summary>Each stretch of linked text with its place.</summary>
    public IEnumerable<(string Id, SKRect Bounds)> Links(SKRect area, TextAlign align) =>
        from run in Runs where run.Markup.Link is not null select (run.Markup.Link, BoundsOf(run, area, align));

    public void Dispose() => _runs?.ForEach(run => run.Letters?.Dispose());

    /// <summary>A glyph whose picture is still being decoded is left out: its label is drawn again once it is at hand.</summary>
    private void DrawPictures(SKCanvas canvas, PicturedGlyphs pictured, SKPoint origin, SKPaint paint)
    {
        for (var i = 0; i < pictured.Ids.Length; i++)
        {
            if (!pictured.Face.TryFind(pictured.Ids[i], out var picture) || picture is null)
                continue;
            var place = picture.Place;
            var pen = origin + pictured.Pens[i];
            var square = SKRect.Create(pen.X + place.Left * _fontSize, pen.Y + place.Top * _fontSize, place.Width * _fontSize, place.Height * _fontSize);
            picture.Draw(canvas, square, paint);
        }
    }

    private Sprite? FindSprite(string name, Sprite? own) =>
        name.Equals(own?.Name, StringComparison.OrdinalIgnoreCase) ? own : _text.Fonts.FindSprite(name);

    private SKRect BoundsOf(Run run, SKRect area, TextAlign align)
    {
        var spare = area.Width - _lines[run.Line].Width * _fontSize;
        var indent = align switch
        {
            TextAlign.Center => spare / 2,
            TextAlign.Right => spare,
            _ => 0,
        };
        return SKRect.Create(area.Left + indent + run.Left, area.Top + run.Line * _lineHeight, run.Width, _lineHeight);
    }

    private IEnumerable<Run> MakeRuns(TextLine line, int number)
    {
        var left = 0f;
        for (int start = 0, end; start < line.Glyphs.Length; start = end)
        {
            var (face, markup) = LookOf(line.Glyphs[start]);
            end = start + 1;
            while (face is not null && end < line.Glyphs.Length && LookOf(line.Glyphs[end]) == (face, markup))
                end++;

            var glyphs = line.Glyphs[start..end];
            var width = glyphs.Sum(glyph => glyph.Advance) * _fontSize;
            yield return face?.Pictures is { } pictures
                ? new Run(number, left, width, markup, null, new PicturedGlyphs(pictures, [.. glyphs.Select(glyph => glyph.Id)], PensOf(glyphs)))
                : new Run(number, left, width, markup, face is null ? null : MakeLetters(face, glyphs));
            left += width;
        }
    }

    private (Typeface? Face, Markup Markup) LookOf(Glyph glyph) => (glyph.Face, _text.Source[glyph.Index]);

    private SKTextBlob? MakeLetters(Typeface face, Glyph[] glyphs)
    {
        using var font = face.AtSize(_fontSize);
        if (font is null)
            return null;
        using var builder = new SKTextBlobBuilder();
        builder.AddPositionedRun([.. glyphs.Select(glyph => glyph.Id)], font, PensOf(glyphs));
        return builder.Build();
    }

    /// <summary>Where each glyph of a run begins, from the start of the run on the baseline.</summary>
    private SKPoint[] PensOf(Glyph[] glyphs)
    {
        var places = new SKPoint[glyphs.Length];
        var pen = Vector2.Zero;
        for (var i = 0; i < glyphs.Length; i++)
        {
            places[i] = (pen + glyphs[i].Offset) * _fontSize;
            pen.X += glyphs[i].Advance;
        }

        return places;
    }

    /// <summary>
    /// Neighbouring glyphs of one line that share a face and their markup, or one sprite. Those of a face with colour pictures are
    /// drawn from the pictures alone: such a face has no outlines, and the system's font layer may not draw its pictures at all.
    /// </summary>
    private sealed record Run(int Line, float Left, float Width, Markup Markup, SKTextBlob? Letters, PicturedGlyphs? Pictured = null);

    private sealed record PicturedGlyphs(ColorGlyphs Face, ushort[] Ids, SKPoint[] Pens);
}
