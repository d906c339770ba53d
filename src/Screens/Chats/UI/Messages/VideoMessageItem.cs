/*
 * Adds a camera badge, a play mark and a blur for locked videos to the shared preview bubble.
 */
namespace Brindlecove.Tellmoor.Chats.UI.Messages;

public sealed class VideoMessageItem(MessageContext context, Lazy<IChatMessageViewer> viewer, FullScreenIconAnimation fullScreenIcon)
    : PreviewMessageItem<VideoClip>(context, viewer, fullScreenIcon)
{
    private readonly IconDisc _playMark = new("play-fill", 132, Theme.Glass, iconSize: 60);

    protected override float LockedBlur => 24;

    protected override IEnumerable<Node> Marks() =>
    [
        new IconDisc("video-camera-fill", 64, Theme.Glass, iconSize: 36).At(Anchor.TopLeft).Inset(20),
        _playMark.Set(mark => mark.Active = !Message.IsLockedContent()),
    ];

    /// <summary>
    /// The base call reloads the preview, whose blur goes from 24 to 0 on unlocking, and the play
    /// mark appears with the same update.
    /// </summary>
    protected override void OnUpdated(ChatMessage message)
    {
        base.OnUpdated(message);
        _playMark.Active = !message.IsLockedContent();
    }
}
