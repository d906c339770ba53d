using SkiaSharp;

namespace Brindlecove.Engine.Controls;

/// <summary>What buttons and toggles share: they light up under the pointer, give way when pressed, and can be switched off.</summary>
public abstract class Pressable : Box, IClickHandler
{
    private const float PressSeconds = 0.08f;

    private static readonly Color Veil = Color.White.WithAlpha(0.07f);
    private static readonly SKColorFilter Highlight = SKColorFilter.CreateLighting(SKColors.White, new SKColor(14, 12, 18));

    private Tween? _pressing;

    /// <summary>While off, a click does nothing and goes nowhere else.</summary>
    public bool Interactable { get; set => SetVisual(ref field, value); } = true;

    /// <summary>The opacity while not interactable.</summary>
    public float DisabledOpacity { get; set => SetVisual(ref field, value); } = 1;

    /// <summary>Stands in for the fill while not interactable: a warm gradient that is only faded turns muddy.</summary>
    public Brush? DisabledFill { get; set => SetVisual(ref field, value); }

    /// <summary>The size while pressed. It is only drawn so: <see cref="Node.Scale"/> stays free for animations.</summary>
    public float PressedScale { get; set; } = 0.96f;

    public bool HighlightsOnHover { get; set; } = true;

    public bool IsHovered { get; private set => SetVisual(ref field, value); }

    public bool IsClickable => Interactable && IsActiveAndEnabled;

    protected override Brush ShownFill => Interactable ? Fill : DisabledFill ?? Fill;

    private float PressDepth { get; set => SetVisual(ref field, value); }

    /// <summary>Does what a click does, unless a click would do nothing.</summary>
    public void Click()
    {
        if (IsClickable)
            OnClick();
    }

    void IClickHandler.OnClick(PointerEvent pointer) => Click();

    void IClickHandler.OnHoverChanged(bool isHovered) => IsHovered = isHovered && HighlightsOnHover;

    void IClickHandler.OnPressChanged(bool isPressed)
    {
        _pressing?.Kill();
        _pressing = this.Tween(() => PressDepth, depth => PressDepth = depth, isPressed && Interactable ? 1 : 0, PressSeconds);
    }

    protected abstract void OnClick();

    protected override void DrawSubtree(SKCanvas canvas)
    {
        if (PressDepth > 0)
        {
            var scale = float.Lerp(1, PressedScale, PressDepth);
            canvas.Scale(scale, scale, Bounds.MidX, Bounds.MidY);
        }

        // A rounded control is lit by a veil of its own shape, which costs far less than a filtered layer.
        var isLit = Interactable && IsHovered;
        var hasShape = Corners != default;
        if (!Interactable && DisabledOpacity < 1)
        {
            BeginLayer(canvas, Paints.Plain(Color.White.WithAlpha(DisabledOpacity)));
        }
        else if (isLit && !hasShape)
        {
            var paint = Paints.Plain(Color.White);
            paint.ColorFilter = Highlight;
            BeginLayer(canvas, paint);
        }
        base.DrawSubtree(canvas);
        if (isLit && hasShape)
            canvas.DrawRoundRect(Corners.Shape(Bounds), Paints.Plain(Veil));
    }
}
