using SkiaSharp;

namespace Brindlecove.Engine.Drawing;

/// <summary>
/// Draws its children once, cut to its corners, into a print that serves until one of them changes. It is for rich things that move
/// as a whole, such as a card. A change to this node itself also makes a new print, so turn, scale or fade its parent.
/// </summary>
public class CachedNode : Node
{
    private SKSurface? _surface;
    private SKImage? _print;
    private PrintTurner? _turner;
    private bool _isExpired;

    /// <summary>Keeps the print while the node is switched off, for a view that comes and goes often, such as the card behind.</summary>
    public bool KeepsPrintWhileHidden { get; set; }

    internal void Expire() => _isExpired = true;

    protected override void OnDisable()
    {
        if (!KeepsPrintWhileHidden)
            DropPrint();
    }

    protected override void DrawSubtree(SKCanvas canvas)
    {
        var scale = Loop.Stage.PixelScale;
        var pixels = new SKSizeI((int)MathF.Round(Size.X * scale), (int)MathF.Round(Size.Y * scale));
        if (pixels.Width <= 0 || pixels.Height <= 0 || canvas.QuickReject(Bounds))
            return;

        if (_print?.Info.Size != pixels)
            DropPrint();
        if (_print is null || _isExpired)
            _print = Print(pixels);

        if (canvas.TotalMatrix is { SkewX: 0, SkewY: 0 })
            canvas.DrawPrint(_print, Bounds);
        else
            (_turner ??= new PrintTurner()).Draw(canvas, _print, Bounds);
    }

    private SKImage Print(SKSizeI pixels)
    {
        // While a snapshot lives, drawing on its surface would copy every pixel first.
        _print?.Dispose();
        (_print, _isExpired) = (null, false);
        _surface ??= SKSurface.Create(new SKImageInfo(pixels.Width, pixels.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));

        var canvas = _surface.Canvas;
        using (new SKAutoCanvasRestore(canvas))
        {
            canvas.Clear();
            canvas.Scale(pixels.Width / Size.X, pixels.Height / Size.Y);
            base.DrawSubtree(canvas);

            // Wiping the corners afterwards is cheaper than drawing through a round mask, and leaves no fringe of the lower layers.
            canvas.ClipRoundRect(Corners.Shape(Bounds), SKClipOperation.Difference, antialias: true);
            canvas.Clear();
        }
        return _surface.Snapshot();
    }

    private void DropPrint()
    {
        _print?.Dispose();
        _surface?.Dispose();
        _turner?.Dispose();
        (_print, _surface, _turner) = (null, null, null);
    }
}
