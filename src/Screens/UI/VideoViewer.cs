/*
 * Plays a video in a full-screen panel, from a chat message or a task that loads it. The message
 * overload remembers message and service, then passes its load to the task overload, which opens
 * the panel, awaits the video, starts it and only then slides in, if animated. Closing or
 * destroying unloads the player, then the remembered message's clip.
 */
namespace Brindlecove.Tellmoor.UI;

public sealed class VideoViewer : Viewer
{
    private readonly TellmoorPlayer _player;
    private ChatMessage? _message;
    private IChatContentService? _contentService;

    public VideoViewer(UiConfig uiConfig, TellmoorPlayer player) : base(uiConfig)
    {
        _player = player;
        player.Canvas.Failed += _ => ShowFailure();
        Frame(player.Canvas, player, new ReplayVideoButton(player.Canvas));
    }

    /// <summary>Slides in on a message's video, whose clip is released again on closing.</summary>
    public void Show(ChatMessage message, IChatContentService contentService)
    {
        if (!message.IsVideo())
        {
            LogError($"It's not video: {message}", this);
            return;
        }

        (_message, _contentService) = (message, contentService);
        Show(contentService.LoadVideo(message)!, animated: true).Forget();
    }

    /// <summary>Opens on a video that may still be loading; completes when it has started or failed.</summary>
    public async Task Show(Task<TellmoorVideo?> videoTask, bool animated)
    {
        var isWanted = Open(animated);
        var video = await videoTask;
        // Closing or another opening during the load ends this showing, so its late video is not
        // played.
        if (!isWanted())
            return;

        if (video is not null)
        {
            await _player.Play(video, disableBackgroundMusic: true);
            // Starting takes time too, so the test is repeated; without animation the panel is
            // already in place.
            if (animated && isWanted())
                await SlideIn();
        }
        else if (animated)
        {
            LogError($"Video clip is null: {_message?.GetContentKey()}", this);
            Close();
        }
    }

    public override void Close()
    {
        UnloadVideo().Forget();
        base.Close();
    }

    protected override void OnDestroy() => UnloadVideo().Forget();

    private async Task UnloadVideo()
    {
        await _player.UnloadVideo();
        // No message is remembered when only a task was ever given.
        if (_message is not null)
            _contentService?.UnloadContent<VideoClip>(_message);
    }
}
