/*
 * Draws the character from the service's current emotion. ShowCurrentEmotion loads a still and a
 * video; a video that is not empty goes to the queue, and otherwise the still unloads the videos
 * and becomes the picture. Pictures and players both change by swapping the two fields of their
 * pair, after which the older one fades out or is cleared for reuse. Enter and Exit wrap this in
 * the slide on and off the screen, and both empty the layers through Clear.
 */
namespace Brindlecove.Tellmoor.Rendezvous.UI;

/// <summary>
/// The character of a date. An emotion is a picture, cross-faded on two layers, or a short video, queued for two players that take
/// turns. The old one stays until the new one can be seen.
/// </summary>
public sealed class RendezvousCharacter : Node
{
    private const float ChangeEmotionSpeed = 0.25f;
    private const float EmotionDelay = 0.1f;

    private readonly IRendezvousService _service;
    private readonly float _slideSeconds;
    private readonly LinkedList<(TellmoorVideo Video, Sprite? Still)> _videoEmotionQueue = [];
    private readonly AsyncLock _playLock = new();

    // The first of each pair has the newest emotion.
    private Picture _emotion1 = new();
    private Picture _emotion2 = new();
    private TellmoorPlayer _videoEmotion1;
    private TellmoorPlayer _videoEmotion2;
    /// <summary>
    /// Raised by each request and each Clear. A load started as 5 that finds 6 on its return is out
    /// of date and drops its result.
    /// </summary>
    private int _requests;

    public RendezvousCharacter(IRendezvousService service, UiConfig uiConfig, Func<TellmoorPlayer> newPlayer)
    {
        (_service, _slideSeconds, _videoEmotion1, _videoEmotion2) = (service, uiConfig.ScreenAppearanceSecs, newPlayer(), newPlayer());
        Add([_emotion1, _emotion2, _videoEmotion1, _videoEmotion2]);
    }

    public async Task Enter()
    {
        Clear();
        Opacity = 0;
        await new Sequence(this)
            .Pause(EmotionDelay).Call(() => ShowCurrentEmotion(animated: true).Forget())
            .At(0, this.ShowPanel(true, _slideSeconds))
            .At(0, this.FadeTo(1, 2 * _slideSeconds));
    }

    public async Task Exit()
    {
        StopAllVideoEmotions();

        // Hiding a player takes its picture, so the figure is switched off only when both moves have ended.
        await new Sequence(this).Then(this.MoveXTo(-Size.X, _slideSeconds)).With(this.FadeTo(0, 2 * _slideSeconds));
        // This also outdates a load still under way, so that it cannot put an emotion on the
        // emptied figure.
        Clear();
        Active = false;
    }

    public async Task ShowCurrentEmotion(bool animated)
    {
        var request = ++_requests;
        var (loadingStill, loadingVideo) = (_service.GetEmotion(), _service.GetVideoEmotion());
        var (still, video) = (await loadingStill, await loadingVideo);
        if (request != _requests || !IsActiveAndEnabled)
            return;

        if (video is { IsEmpty: false })
        {
            await QueueVideoEmotion(video, still);
        }
        else if (still is not null)
        {
            UnloadVideos();
            ChangeSpriteEmotion(animated, still);
        }
    }

    /// <summary>Freezes the character as they are.</summary>
    public void StopAllVideoEmotions()
    {
        // Emptied before the pause, so that the loop in QueueVideoEmotion has nothing to go on to.
        _videoEmotionQueue.Clear();
        if (_videoEmotion1.IsPlaying)
            _videoEmotion1.Pause();
    }

    protected override void OnDestroy() => _videoEmotionQueue.Clear();

    private void Clear()
    {
        _requests++;
        UnloadVideos();
        _emotion1.Sprite = _emotion2.Sprite = null;
    }

    private void UnloadVideos()
    {
        _videoEmotionQueue.Clear();
        _videoEmotion1.Clear();
        _videoEmotion2.Clear();
    }

    private void ChangeSpriteEmotion(bool animated, Sprite? emotionSprite)
    {
        // Holds for null on null too, as when one video follows another: the layers are not
        // swapped.
        if (_emotion1.Sprite == emotionSprite)
            return;

        var old = _emotion1;
        (_emotion1, _emotion2) = (_emotion2, old);
        // This layer may still be fading out from the last change; its tween would go on dimming
        // the new picture and at its end remove it.
        _emotion1.KillTweens();
        (_emotion1.Sprite, _emotion1.Tint) = (emotionSprite, Color.White);
        // The old picture fades on top while the new one is opaque beneath it from the start: at
        // gone = 0.25 the old one still has alpha 0.75.
        old.BringToFront();
        if (animated)
            old.Animate(ChangeEmotionSpeed, gone => old.Tint = Color.White.WithAlpha(1 - gone)).OnComplete(() => old.Sprite = null);
        else
            old.Sprite = null;
    }

    private async Task QueueVideoEmotion(TellmoorVideo video, Sprite? still)
    {
        // Compares with the newest request, queued or in the player. While A plays, B and then A
        // are both queued, but a second B straight after the first is dropped.
        if (video == (_videoEmotionQueue.Last?.Value.Video ?? _videoEmotion1.Video))
            return;

        _videoEmotionQueue.AddLast((video, still));
        // The call that holds the lock also plays what was added here, so this one returns without
        // waiting.
        if (_playLock.IsLocked)
            return;

        using var playing = await _playLock.LockAsync();
        while (_videoEmotionQueue.First?.Value is { } next)
        {
            _videoEmotionQueue.RemoveFirst();
            await PlayVideoEmotion(next.Video, next.Still);
        }
    }

    /// <param name="still">Stands in if the video cannot be played.</param>
    private async Task PlayVideoEmotion(TellmoorVideo video, Sprite? still)
    {
        var (currentPlayer, prevPlayer) = (_videoEmotion2, _videoEmotion1);
        (_videoEmotion1, _videoEmotion2) = (currentPlayer, prevPlayer);
        var isPlaying = await currentPlayer.Play(video, disableBackgroundMusic: false);
        // Cleared or given another video during the start, the player no longer belongs to this
        // call, which must leave the layers alone.
        if (currentPlayer.Video != video)
            return;

        prevPlayer.Clear();
        ChangeSpriteEmotion(animated: false, isPlaying ? null : still);
        // Holds back the next video in the queue until this one stops.
        await Wait.While(() => currentPlayer.IsPlaying);
    }
}
