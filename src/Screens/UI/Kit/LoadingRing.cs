/*
 * Draws a faint full ring with a 110-degree arc over it, which the added animator turns.
 */
using SkiaSharp;

namespace Brindlecove.Tellmoor.UI.Kit;

/// <summary>The turning arc that stands for any wait.</summary>
public sealed class LoadingRing : Node
{
    public LoadingRing(float size = 72)
    {
        (Width, Height) = (size, size);
        Add(new RotationAnimator());
    }

    protected override void Draw(SKCanvas canvas)
    {
        var thickness = Size.X / 9;
        // A stroke straddles its path, so half the thickness is taken off each side: at 72 that is
        // 4 of 8.
        var ring = SKRect.Inflate(Bounds, -thickness / 2, -thickness / 2);
        canvas.DrawOval(ring, Paints.Plain(Theme.Text.WithAlpha(0.15f)).Stroked(thickness));
        canvas.DrawArc(ring, 0, 110, useCenter: false, Theme.Action.ToPaint(Bounds).Stroked(thickness));
    }
}
