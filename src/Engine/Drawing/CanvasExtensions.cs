using SkiaSharp;

namespace Brindlecove.Engine.Drawing;

public static class CanvasExtensions
{
    /// <summary>
    /// Draws an image that was made at about the size it is shown. While it is neither turned nor scaled it is put on whole pixels,
    /// which keeps it sharp and makes the draw a plain copy.
    /// </summary>
    public static void DrawPrint(this SKCanvas canvas, SKImage print, SKRect area, float opacity = 1)
    {
        var paint = Paints.Plain(Color.White.WithAlpha(opacity));
        if (!canvas.ShowsPixelForPixel(print, area))
        {
            canvas.DrawImage(print, area, new SKSamplingOptions(SKFilterMode.Linear), paint);
            return;
        }

        var shown = canvas.TotalMatrix.MapRect(area);
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(print, MathF.Round(shown.Left), MathF.Round(shown.Top), SKSamplingOptions.Default, paint);
        canvas.Restore();
    }

    /// <summary>Whether the image would land on the screen upright and at its own size, to within a pixel.</summary>
    public static bool ShowsPixelForPixel(this SKCanvas canvas, SKImage print, SKRect area)
    {
        var matrix = canvas.TotalMatrix;
        var shown = matrix.MapRect(area);
        return matrix is { SkewX: 0, SkewY: 0, ScaleX: > 0, ScaleY: > 0 } &&
            Math.Abs(shown.Width - print.Width) <= 1 && Math.Abs(shown.Height - print.Height) <= 1;
    }
}
