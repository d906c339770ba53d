/*
 * Lays a replay button over a video and decides anew in each late update whether it shows.
 */
namespace Brindlecove.Tellmoor.UI;

/// <summary>Offers to play a video again once it has stopped.</summary>
public sealed class ReplayVideoButton : Node
{
    private readonly VideoPlayer _videoPlayer;
    private readonly Button _button;

    public ReplayVideoButton(VideoPlayer videoPlayer)
    {
        _videoPlayer = videoPlayer;
        Add(_button = Buttons.Round("arrow-counter-clockwise", videoPlayer.Play, size: 176, fill: Theme.Glass).Named("Replay").Hidden());
    }

    /// <summary>
    /// A video paused at 5 seconds qualifies too, while one prepared but still at 0 does not.
    /// </summary>
    protected override void OnLateUpdate() => _button.Active = _videoPlayer is { IsPrepared: true, IsPlaying: false, Time: > 0 };
}
