namespace Brindlecove.Tellmoor.Chats.UI.Messages;

public sealed class VideoMessageItem(MessageContext context, IChatMessageViewer viewer, FullScreenIconAnimation fullScreenIcon)
    : PreviewMessageItem<VideoClip>(context, viewer, fullScreenIcon)
{
    private readonly Box _playMark = new Box(Theme.Glass, Corners.Round) { new Icon("play-fill", 60) }.Sized(132);

    protected override IEnumerable<Node> Marks() =>
    [
        new Box(Theme.Glass, Corners.Round) { new Icon("video-camera-fill", 36) }.Sized(64).At(Anchor.TopLeft).Inset(20),
        _playMark.Set(mark => mark.Active = !Message.IsLockedContent()),
    ];

    protected override void OnUpdated(ChatMessage message)
    {
        base.OnUpdated(message);
        _playMark.Active = !message.IsLockedContent();
    }
}
