using SkiaSharp;

namespace Brindlecove.Tellmoor.UI.Kit;

/// <summary>Text at the foot of a picture, on a shade that is already dark where the first line stands.</summary>
public sealed class PictureFoot : Column
{
    /// <param name="content">What stands on the shade.</param>
    /// <param name="fade">The height over which the shade fades out above it.</param>
    public PictureFoot(Node content, float fade)
    {
        var middle = Theme.Ground.WithAlpha(0.78f);
        Anchor = Anchor.BottomEdge;
        Add(new Band(Brush.Vertical(Theme.Ground.WithAlpha(0), middle)).Tall(fade));
        Add(new Band(Brush.Vertical(middle, Theme.Ground.WithAlpha(0.95f))) { content });
    }

    /// <summary>Drawn on whole pixels: two smoothed edges would meet in a light seam.</summary>
    private sealed class Band(Brush fill) : Node
    {
        protected override void Draw(SKCanvas canvas)
        {
            var paint = fill.ToPaint(Bounds);
            paint.IsAntialias = false;
            canvas.DrawRect(Bounds, paint);
        }
    }
}
