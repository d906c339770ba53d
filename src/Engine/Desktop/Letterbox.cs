using SkiaSharp;

namespace Brindlecove.Engine.Desktop;

/// <summary>Where the canvas lies in a window: as large as fits, centred, with its corner on a whole pixel.</summary>
/// <param name="Scale">Pixels to a canvas unit.</param>
internal readonly record struct Letterbox(SKPointI Corner, float Scale)
{
    public static Letterbox Fit(int width, int height)
    {
        var scale = Math.Min(width / Stage.CanvasSize.X, height / Stage.CanvasSize.Y);
        var bars = (new Vector2(width, height) - Stage.CanvasSize * scale) / 2;
        return new Letterbox(new SKPointI((int)bars.X, (int)bars.Y), scale);
    }

    /// <summary>A pixel of the window on the canvas, y up.</summary>
    public Vector2 ToCanvas(Vector2 pixel) => new((pixel.X - Corner.X) / Scale, Stage.CanvasSize.Y - (pixel.Y - Corner.Y) / Scale);
}
