using SkiaSharp;

namespace Brindlecove.Engine.Drawing;

/// <summary>A vector path, drawn on a square grid of <paramref name="gridSize"/> units and scaled to the node.</summary>
public class Shape(SKPath path, float gridSize, Brush fill) : Node
{
    public SKPath Path { get; set => SetVisual(ref field, value); } = path;

    public Brush Fill { get; set => SetVisual(ref field, value); } = fill;

    protected override void Draw(SKCanvas canvas)
    {
        var place = Fit.Contain.Place(Vector2.One, Bounds);
        canvas.Save();
        canvas.Translate(place.Location);
        canvas.Scale(place.Width / gridSize);
        canvas.DrawPath(Path, Fill.ToPaint(SKRect.Create(gridSize, gridSize)));
        canvas.Restore();
    }
}
