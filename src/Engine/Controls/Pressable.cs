using SkiaSharp;

namespace Brindlecove.Engine.Controls;

/// <summary>
/// What buttons and toggles share: they light up under the pointer, give way when pressed, and can be switched off.
/// A control takes the pointer's clicks only once the player has had it in sight for a moment, counted from when it began to
/// appear and from the last change of what it offers (a price in place of "Free"). So the second click of a double click, or a
/// click meant for what was there a moment ago, does not go to what has just come under the pointer. What it holds otherwise, a
/// badge or a count, and its being switched off and on again change nothing of that.
/// </summary>
public abstract class Pressable : Box, IClickHandler
{
    /// <summary>Longer than the two clicks of a double click are apart, shorter than anyone takes to see a change and click.</summary>
    public const float SettleSeconds = 0.3f;

    private const float PressSeconds = 0.08f;

    private static readonly Color Veil = Color.White.WithAlpha(0.07f);
    private static readonly SKColorFilter Highlight = SKColorFilter.CreateLighting(SKColors.White, new SKColor(14, 12, 18));

    private Tween? _pressing;
    private double _changedAt = double.NegativeInfinity;

    /// <summary>While off, a click does nothing and goes nowhere else.</summary>
    public bool Interactable { get; set => SetVisual(ref field, value); } = true;

    /// <summary>
    /// What a click gets, such as a product and its price, for a control that comes to offer something else in place. A new value
    /// counts as the control's appearance anew. Equal values, as of records, count as the same offer.
    /// </summary>
    public object? Offer
    {
        get;
        set
        {
            if (!Equals(field, value))
                NoteChange();
            field = value;
        }
    }

    /// <summary>The opacity while not interactable.</summary>
    public float DisabledOpacity { get; set => SetVisual(ref field, value); } = 1;

    /// <summary>Stands in for the fill while not interactable: a warm gradient that is only faded turns muddy.</summary>
    public Brush? DisabledFill { get; set => SetVisual(ref field, value); }

    /// <summary>The size while pressed. It is only drawn so: <see cref="Node.Scale"/> stays free for animations.</summary>
    public float PressedScale { get; set; } = 0.96f;

    public bool HighlightsOnHover { get; set; } = true;

    public bool IsHovered { get; private set => SetVisual(ref field, value); }

    /// <summary>Whether <see cref="Click"/> would do anything now. The pointer asks besides that the control has settled.</summary>
    public bool IsClickable => Interactable && IsActiveAndEnabled;

    /// <summary>Whether the control has been in sight, offering what it does, for <see cref="SettleSeconds"/>.</summary>
    public bool HasSettled => Loop.Time >= _changedAt + SettleSeconds;

    protected override Brush ShownFill => Interactable ? Fill : DisabledFill ?? Fill;

    private float PressDepth { get; set => SetVisual(ref field, value); }

    /// <summary>Counts the control's moment from now, as for one that comes into sight while it stays switched on, by growing in.</summary>
    public void BeginAppearing() => NoteChange();

    /// <summary>Does what a click does, unless a click would do nothing.</summary>
    public void Click()
    {
        if (!IsClickable)
            return;
        using var calling = new Lifetime.Calling(this, isInput: true);
        OnClick();
    }

    bool IClickHandler.IsClickable => IsClickable && HasSettled;

    void IClickHandler.OnClick(PointerEvent pointer)
    {
        if (HasSettled)
            Click();
    }

    void IClickHandler.OnHoverChanged(bool isHovered) => IsHovered = isHovered && HighlightsOnHover;

    void IClickHandler.OnPressChanged(bool isPressed)
    {
        _pressing?.Kill();
        _pressing = this.Tween(() => PressDepth, depth => PressDepth = depth, isPressed && Interactable && HasSettled ? 1 : 0, PressSeconds);
    }

    protected abstract void OnClick();

    protected override void OnEnable() => NoteChange();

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

    private void NoteChange()
    {
        if (IsActiveAndEnabled)
            _changedAt = Loop.Time;
    }
}
