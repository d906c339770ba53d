using SkiaSharp;

namespace Brindlecove.Engine.Drawing;

/// <summary>The radii of a rectangle's corners. Written as one number or as four, clockwise from the top left.</summary>
public readonly record struct Corners(float TopLeft = 0, float TopRight = 0, float BottomRight = 0, float BottomLeft = 0)
{
    /// <summary>A circle or a pill, whatever the size.</summary>
    public static readonly Corners Round = float.PositiveInfinity;

    [ThreadStatic]
    private static SKRoundRect? _scratch;

    public static implicit operator Corners(float radius) => new(radius, radius, radius, radius);

    public static implicit operator Corners((float TopLeft, float TopRight, float BottomRight, float BottomLeft) radii) =>
        new(radii.TopLeft, radii.TopRight, radii.BottomRight, radii.BottomLeft);

    /// <summary>The rounded rectangle, drawn in by <paramref name="inset"/>. It is good until the next call.</summary>
    public SKRoundRect Shape(SKRect area, float inset = 0)
    {
        var most = Math.Min(area.Width, area.Height) / 2;
        var shape = _scratch ??= new SKRoundRect();
        ReadOnlySpan<SKPoint> radii = [Radius(TopLeft), Radius(TopRight), Radius(BottomRight), Radius(BottomLeft)];
        shape.SetRectRadii(SKRect.Inflate(area, -inset, -inset), radii);
        return shape;

        SKPoint Radius(float radius)
        {
            radius = Math.Max(Math.Min(radius, most) - inset, 0);
            return new SKPoint(radius, radius);
        }
    }

    public void Clip(SKCanvas canvas, SKRect area)
    {
        if (this == default)
            canvas.ClipRect(area);
        else
            canvas.ClipRoundRect(Shape(area), antialias: true);
    }
}
