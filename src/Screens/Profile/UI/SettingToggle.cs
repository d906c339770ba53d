/*
 * Draws a switch as a pill with a knob, and animates its colour and the knob's size and place at
 * each change.
 */
namespace Brindlecove.Tellmoor.Profile.UI;

/// <summary>An on/off setting with a sliding knob.</summary>
public sealed class SettingToggle : Toggle
{
    private const float Seconds = 0.3f;
    private const float ActiveScale = 1.2f;

    /// <summary>
    /// Negated, this gives the on position. The 44-wide knob rests 12 from the left end of the
    /// 120-wide track: 60 - 26 - 22.
    /// </summary>
    private static readonly Vector2 HandleOffPosition = new(-26, 0);
    private static readonly Color DefaultColor = Theme.Muted.WithAlpha(0.3f);

    private readonly Box _handle = new Box(Theme.Text, Corners.Round).Sized(44).Set(handle => handle.Position = HandleOffPosition);

    public SettingToggle()
    {
        (Width, Height, Corners, Fill) = (120, 68, Corners.Round, DefaultColor);
        Add(_handle);
        Changed += OnToggled;
    }

    private void OnToggled(bool isOn)
    {
        // Stops the animations of an earlier tap, the colour's included as it also runs on the
        // knob, so that two don't pull against each other.
        _handle.KillTweens();
        _handle.Tween(() => Fill.From, color => Fill = color, isOn ? Theme.Pink : DefaultColor, Seconds);
        _handle.ScaleTo(isOn ? ActiveScale : 1, Seconds);
        _handle.MoveTo(isOn ? -HandleOffPosition : HandleOffPosition, Seconds).Eased(Eases.InOutBack);
    }
}
