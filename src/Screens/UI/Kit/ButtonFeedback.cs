/*
 * Runs a subclass's effect when the button on the same node is clicked or its toggle turns on.
 * Enabling hooks whichever control is present and disabling unhooks the same handlers, so repeated
 * enabling never doubles the effect.
 */
namespace Brindlecove.Tellmoor.UI.Kit;

/// <summary>Answers a press of its button, or its toggle being switched on.</summary>
public abstract class ButtonFeedback : Behaviour
{
    protected abstract void OnClick();

    protected override void OnEnable()
    {
        Node.Get<Button>()?.Clicked += OnClick;
        Node.Get<Toggle>()?.Changed += OnClick;
    }

    protected override void OnDisable()
    {
        Node.Get<Button>()?.Clicked -= OnClick;
        Node.Get<Toggle>()?.Changed -= OnClick;
    }

    /// <summary>
    /// Changed reports both directions; only true is passed on, so switching off stays silent.
    /// </summary>
    private void OnClick(bool isOn)
    {
        if (isOn)
            OnClick();
    }
}

public sealed class ButtonVibration(VibrationType vibrationType = VibrationType.Selection) : ButtonFeedback
{
    protected override void OnClick() => FindService<IVibration>()?.Vibrate(vibrationType);
}

public sealed class ButtonSound(AudioService.SoundType soundType = AudioService.SoundType.Click) : ButtonFeedback
{
    protected override void OnClick() => FindService<AudioService>()?.PlaySound(soundType);
}
