using SkiaSharp;

namespace Brindlecove.Engine.Drawing;

public static class Paints
{
    [ThreadStatic]
    private static SKPaint? _scratch;

    /// <summary>The thread's one paint, reset to an anti-aliased fill. It is good until the next call.</summary>
    public static SKPaint Plain(Color color)
    {
        var paint = _scratch ??= new SKPaint();
        paint.Reset();
        paint.IsAntialias = true;
        paint.Color = color;
        return paint;
    }

    /// <summary>Turns a fill into a line of that width with round ends.</summary>
    public static SKPaint Stroked(this SKPaint paint, float width)
    {
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = width;
        paint.StrokeCap = SKStrokeCap.Round;
        return paint;
    }
}
