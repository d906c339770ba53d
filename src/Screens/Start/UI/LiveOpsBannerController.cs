/*
 * Show makes the container active and plays one or two videos, WaitUntilFinished waits for them to
 * end, and Hide deactivates the container and unloads both players. The container starts hidden,
 * and its Active flag doubles as the record of whether a banner is up, so waiting without one
 * returns at once.
 */
using Brindlecove.Tellmoor.LiveOps;
namespace Brindlecove.Tellmoor.Start.UI;

/// <summary>Plays the banner's video over the whole start screen, with its words as a second video on top.</summary>
public sealed class LiveOpsBannerController : Node, ILiveOpsBannerController
{
    private readonly Node _container;
    private readonly TellmoorPlayer _player;
    private readonly TellmoorPlayer _textPlayer;

    public LiveOpsBannerController(TellmoorPlayer player, TellmoorPlayer textPlayer)
    {
        (_player, _textPlayer) = (player, textPlayer);
        player.Canvas.Fit = textPlayer.Canvas.Fit = Fit.Cover;
        Add(_container = new Node { player, textPlayer }.Hidden());
    }

    public async Task Show(TellmoorVideo video, TellmoorVideo textVideo)
    {
        _container.Active = true;
        _textPlayer.Active = !textVideo.IsEmpty;
        // Forgotten rather than awaited, so that the main video below need not wait for the words
        // to start.
        if (_textPlayer.Active)
            _textPlayer.Play(textVideo, disableBackgroundMusic: true).Forget();
        await _player.Play(video, disableBackgroundMusic: true);
    }

    public async Task WaitUntilFinished()
    {
        if (!_container.Active)
            return;

        await _textPlayer.WaitUntilVideoEnds();
        await _player.WaitUntilVideoEnds();
    }

    public Task Hide()
    {
        _container.Active = false;
        return Wait.All(_textPlayer.UnloadVideo(), _player.UnloadVideo());
    }
}
