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
        var matrix = canvas.TotalMatrix;
        var shown = matrix.MapRect(area);
        var isUpright = matrix is { SkewX: 0, SkewY: 0, ScaleX: > 0, ScaleY: > 0 };
        if (!isUpright || Math.Abs(shown.Width - print.Width) > 1 || Math.Abs(shown.Height - print.Height) > 1)
        {
            canvas.DrawImage(print, area, new SKSamplingOptions(SKFilterMode.Linear), paint);
            return;
        }

        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(print, MathF.Round(shown.Left), MathF.Round(shown.Top), SKSamplingOptions.Default, paint);
        canvas.Restore();
    }
}
