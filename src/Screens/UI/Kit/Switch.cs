/*
 * Slides the knob and swaps the fill whenever the toggle's state is shown.
 */
namespace Brindlecove.Tellmoor.UI.Kit;

/// <summary>An on/off setting with a sliding knob.</summary>
public sealed class Switch : Toggle
{
    /// <summary>
    /// The knob's travel: width 120 less padding of 8 on both sides less the 52 knob leaves 52.
    /// </summary>
    private const float Way = 52;

    private readonly Box _knob = new Box(Theme.Text, Corners.Round).Sized(52).At(Engine.Layout.Anchor.Left);

    public Switch()
    {
        (Width, Height, Padding, Corners, DisabledOpacity) = (120, 68, 8, Corners.Round, Buttons.DisabledOpacity);
        Add(_knob);
        Showing(Slide).WithFeedback();
    }

    private void Slide(bool isOn)
    {
        Fill = isOn ? Theme.Action : Theme.Muted.WithAlpha(0.3f);
        // Stops a slide still under way, so that two do not pull the knob at once.
        _knob.KillTweens();
        var slide = _knob.MoveXTo(isOn ? Way : 0, 0.15f);
        if (!IsActiveAndEnabled)
            slide.Complete();
    }
}
