using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using SkiaSharp;

namespace Brindlecove.Engine.Drawing;

/// <summary>
/// Draws a print at an angle. Skia's software renderer is quick at copying and scaling but slow at turning, so the pixels are
/// turned here, with bilinear filtering, and then copied.
/// </summary>
internal sealed class PrintTurner : IDisposable
{
    /// <summary>Places in the print are fixed-point numbers with this many bits after the point.</summary>
    private const int Point = 16;

    /// <summary>The fewest rows worth handing to a thread of their own.</summary>
    private const int RowsPerBand = 64;

    /// <summary>The most threads that share the turning of one print.</summary>
    private static readonly int Bands = Math.Clamp(Environment.ProcessorCount, 1, 4);

    private SKBitmap _turned = new();

    public void Draw(SKCanvas canvas, SKImage print, SKRect area)
    {
        var toScreen = canvas.TotalMatrix
            .PreConcat(SKMatrix.CreateScaleTranslation(area.Width / print.Width, area.Height / print.Height, area.Left, area.Top));
        var seen = SKRectI.Intersect(SKRectI.Ceiling(toScreen.MapRect(print.Info.Rect), outwards: true), canvas.DeviceClipBounds);
        if (seen.Width <= 0 || seen.Height <= 0 || !toScreen.TryInvert(out var toPrint))
            return;

        Reserve(seen.Size, print.Info);
        using var source = print.PeekPixels();
        using var target = _turned.PeekPixels();

        // Rows are independent, so bands of them are turned side by side: a card that fills the window takes a few milliseconds
        // on one core.
        var bands = Math.Clamp(seen.Height / RowsPerBand, 1, Bands);
        Parallel.For(0, bands, band =>
        {
            var from = source.GetPixelSpan<uint>();
            var to = target.GetPixelSpan<uint>();
            for (var y = band * seen.Height / bands; y < (band + 1) * seen.Height / bands; y++)
            {
                // Measured from the middle of a pixel to the middle of a pixel.
                var start = toPrint.MapPoint(seen.Left + 0.5f, seen.Top + y + 0.5f) - new SKPoint(0.5f, 0.5f);
                FillRow(to.Slice(y * target.Width, seen.Width), from, print.Width, start, new SKPoint(toPrint.ScaleX, toPrint.SkewY));
            }
        });

        using var restore = new SKAutoCanvasRestore(canvas);
        using var image = SKImage.FromPixels(target);
        canvas.ResetMatrix();
        canvas.ClipRect(seen);
        canvas.DrawImage(image, seen.Left, seen.Top, SKSamplingOptions.Default);
    }

    public void Dispose() => _turned.Dispose();

    private static void FillRow(Span<uint> row, ReadOnlySpan<uint> print, int width, SKPoint start, SKPoint step)
    {
        var height = print.Length / width;
        var (u, v, du, dv) = (Fixed(start.X), Fixed(start.Y), Fixed(step.X), Fixed(step.Y));
        for (var i = 0; i < row.Length; i++, u += du, v += dv)
        {
            var (x, y) = (u >> Point, v >> Point);
            if ((uint)x < width - 1 && (uint)y < height - 1)
                row[i] = Blend(Pair(print, y * width + x), Pair(print, (y + 1) * width + x), u, v);
            else if (x < -1 || y < -1 || x >= width || y >= height)
                row[i] = 0;
            else
                row[i] = Blend(EdgePair(print, width, x, y), EdgePair(print, width, x, y + 1), u, v);
        }
    }

    private static int Fixed(float value) => (int)MathF.Round(value * (1 << Point));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static ulong Pair(ReadOnlySpan<uint> print, int index) =>
        MemoryMarshal.Read<ulong>(MemoryMarshal.AsBytes(print.Slice(index, 2)));

    /// <summary>What lies outside the print is clear, which smooths its edges.</summary>
    private static ulong EdgePair(ReadOnlySpan<uint> print, int width, int x, int y)
    {
        if (y < 0 || y * width >= print.Length)
            return 0;
        var line = print.Slice(y * width, width);
        return (x >= 0 ? line[x] : 0) | (x + 1 < width ? (ulong)line[x + 1] << 32 : 0);
    }

    /// <summary>Mixes two pairs of neighbouring pixels by the fractions of the place between them.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint Blend(ulong upper, ulong lower, int u, int v)
    {
        var (top, bottom) = Vector128.Widen(Vector128.Create(upper, lower).AsByte());
        var pair = Mix(top, bottom, v);
        var pixel = Mix(pair, Vector128.Shuffle(pair.AsUInt64(), Vector128.Create(1ul, 1ul)).AsUInt16(), u);
        return Vector128.Narrow(pixel, pixel).AsUInt32().ToScalar();
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<ushort> Mix(Vector128<ushort> from, Vector128<ushort> to, int place) =>
        ((from << 8) + (to - from) * (ushort)(byte)(place >> (Point - 8))) >>> 8;

    private void Reserve(SKSizeI size, SKImageInfo format)
    {
        if (_turned.Width >= size.Width && _turned.Height >= size.Height)
            return;

        // With room to spare, since a turning print needs a little more in every frame.
        _turned.Dispose();
        _turned = new SKBitmap(format.WithSize(size.Width * 5 / 4, size.Height * 5 / 4));
    }
}
