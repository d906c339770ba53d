using SkiaSharp;

namespace Brindlecove.Engine.Drawing;

/// <summary>A colour, or a gradient across the rectangle that it fills.</summary>
public readonly record struct Brush(Color From, Color To, bool IsVertical = false)
{
    public bool IsClear => From.A <= 0 && To.A <= 0;

    public static Brush Horizontal(Color left, Color right) => new(left, right);

    public static Brush Vertical(Color top, Color bottom) => new(top, bottom, IsVertical: true);

    public static implicit operator Brush(Color color) => new(color, color);

    /// <summary>A paint that is good until the next one is asked for.</summary>
    public SKPaint ToPaint(SKRect area)
    {
        if (From == To)
            return Paints.Plain(From);

        var end = IsVertical ? new SKPoint(area.Left, area.Bottom) : new SKPoint(area.Right, area.Top);
        using var shader = SKShader.CreateLinearGradient(area.Location, end, [(SKColor)From, (SKColor)To], SKShaderTileMode.Clamp);
        var paint = Paints.Plain(Color.White);
        paint.Shader = shader;
        return paint;
    }
}
