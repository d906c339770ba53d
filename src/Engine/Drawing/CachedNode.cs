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

    /// <summary>Its children fill its rounded rectangle with nothing to see through, so that what it hides need not be drawn.</summary>
    public bool IsOpaque { get; set; }

    /// <summary>
    /// An opaque print that is drawn after this one and over it, such as the top card of a deck over the card behind. While it is
    /// in sight at full strength, the part of this print that it hides is left out, which spares most of a scaled draw.
    /// </summary>
    public CachedNode? Cover { get; set; }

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

        var saved = canvas.Save();
        LeaveOutWhatCoverHides(canvas);
        if (canvas.TotalMatrix is { SkewX: 0, SkewY: 0 })
            canvas.DrawPrint(_print, Bounds);
        else
            (_turner ??= new PrintTurner()).Draw(canvas, _print, Bounds);
        canvas.RestoreToCount(saved);
    }

    private void LeaveOutWhatCoverHides(SKCanvas canvas)
    {
        var edge = 2 / Loop.Stage.PixelScale;
        if (Cover is not { IsOpaque: true } cover || !cover.HidesWhatIsUnder(this, edge) || !WorldMatrix.TryInvert(out var fromWorld))
            return;

        // The cover's smoothed edge lets some of this print through, so its outermost pixels still have this one drawn under them.
        // Within that edge, a clip without smoothing is exact enough and keeps the draw a run of plain spans.
        var matrix = canvas.TotalMatrix;
        canvas.Concat(fromWorld.PreConcat(cover.WorldMatrix));
        canvas.ClipRoundRect(cover.Corners.Shape(cover.Bounds, edge), SKClipOperation.Difference, antialias: false);
        canvas.SetMatrix(matrix);
    }

    /// <summary>Whether this node is drawn at full strength and in whole wherever it lies over <paramref name="under"/>.</summary>
    private bool HidesWhatIsUnder(Node under, float edge)
    {
        if (!IsActiveAndEnabled || Size.X <= 2 * edge || Size.Y <= 2 * edge)
            return false;

        // What the two share fades or cuts both alike; only the cover's own branch can make it see-through or cut it short.
        for (Node? node = this; node is not null && !under.IsWithin(node); node = node.Parent)
        {
            if (!node.IsShown || node.Opacity < 1 || (node != this && node.ClipsChildren))
                return false;
        }
        return true;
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
