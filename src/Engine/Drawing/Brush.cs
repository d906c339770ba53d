using System.Runtime.InteropServices;
using SkiaSharp;

namespace Brindlecove.Engine.Drawing;

/// <summary>A colour, or a gradient across the rectangle that it fills.</summary>
public readonly record struct Brush(Color From, Color To, bool IsVertical = false)
{
    private const int Shades = 256;

    public bool IsClear => From.A <= 0 && To.A <= 0;

    public static Brush Horizontal(Color left, Color right) => new(left, right);

    public static Brush Vertical(Color top, Color bottom) => new(top, bottom, IsVertical: true);

    public static implicit operator Brush(Color color) => new(color, color);

    /// <summary>A paint that is good until the next one is asked for.</summary>
    public SKPaint ToPaint(SKRect area)
    {
        if (From == To)
            return Paints.Plain(From);

        // Skia's software renderer stretches a strip of pixels several times faster than it works out a gradient.
        using var strip = Strip();
        var stretch = SKMatrix.CreateScaleTranslation(area.Width / strip.Width, area.Height / strip.Height, area.Left, area.Top);
        using var shader = strip.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, SKSamplingOptions.Default, stretch);
        var paint = Paints.Plain(Color.White);
        paint.Shader = shader;
        return paint;
    }

    private SKImage Strip()
    {
        Span<SKPMColor> pixels = stackalloc SKPMColor[Shades];
        for (var shade = 0; shade < Shades; shade++)
            pixels[shade] = SKPMColor.PreMultiply(Color.Lerp(From, To, shade / (Shades - 1f)));

        var alpha = From.A >= 1 && To.A >= 1 ? SKAlphaType.Opaque : SKAlphaType.Premul;
        var info = new SKImageInfo(IsVertical ? 1 : Shades, IsVertical ? Shades : 1, SKImageInfo.PlatformColorType, alpha);
        return SKImage.FromPixelCopy(info, MemoryMarshal.AsBytes(pixels));
    }
}
