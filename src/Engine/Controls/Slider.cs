using SkiaSharp;

namespace Brindlecove.Engine.Controls;

/// <summary>A rounded track whose bar shows a value from 0 to 1.</summary>
public class Slider(Brush track, Brush bar) : Box(track, Corners.Round)
{
    public float Value { get; set => SetVisual(ref field, Math.Clamp(value, 0, 1)); }

    protected override void Draw(SKCanvas canvas)
    {
        base.Draw(canvas);
        if (Value <= 0)
            return;
        var filled = Bounds with { Right = Math.Max(Size.X * Value, Size.Y) };
        canvas.DrawRoundRect(Corners.Shape(filled), bar.ToPaint(filled));
    }
}
