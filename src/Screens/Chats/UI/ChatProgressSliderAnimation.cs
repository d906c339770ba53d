/*
 * Glides the bar to each new value over half a second, starting from wherever it stands.
 */
namespace Brindlecove.Tellmoor.Chats.UI;

public sealed class ChatProgressSliderAnimation : ProgressBar
{
    private float _lastSliderValue = -1;
    private Tween? _sliderTweener;

    public void SetProgress(float progress)
    {
        // The initial -1 lets a first progress of 0 through.
        if (progress == _lastSliderValue)
            return;

        _lastSliderValue = progress;
        _sliderTweener?.Kill();
        _sliderTweener = this.Tween(() => Value, value => Value = value, progress, 0.5f).Eased(Eases.InOutQuad);
    }
}
