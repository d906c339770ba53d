using SkiaSharp;

namespace Brindlecove.Engine.Drawing;

/// <summary>A filled, rounded, outlined rectangle behind its children. It keeps the pointer from what it covers.</summary>
public class Box : Node
{
    public Box(Brush fill = default, Corners corners = default) => (Fill, Corners, BlocksPointer) = (fill, corners, true);

    public Brush Fill { get; set => SetVisual(ref field, value); }

    /// <summary>A line just inside the edge.</summary>
    public Outline Outline { get; set => SetVisual(ref field, value); }

    protected virtual Brush ShownFill => Fill;

    protected override void Draw(SKCanvas canvas)
    {
        if (!ShownFill.IsClear)
            canvas.DrawRoundRect(Corners.Shape(Bounds), ShownFill.ToPaint(Bounds));
        if (Outline.Width > 0)
            canvas.DrawRoundRect(Corners.Shape(Bounds, Outline.Width / 2), Outline.Brush.ToPaint(Bounds).Stroked(Outline.Width));
    }
}

public readonly record struct Outline(Brush Brush, float Width);
