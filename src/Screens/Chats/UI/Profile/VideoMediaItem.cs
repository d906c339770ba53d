/*
 * Adds a play sign to the visual tile and loads previews by clip, so even an open video shows a
 * still preview and plays only in the viewer.
 */
namespace Brindlecove.Tellmoor.Chats.UI.Profile;

public sealed class VideoMediaItem : VisualMediaItem
{
    private readonly IconDisc _playSign = new("play-fill", 120, Theme.Glass, Theme.IconSize);

    public VideoMediaItem(IMedia media, IChatStory chatStory, GameEvents events, Lazy<IChatMessageViewer> messageViewer)
        : base(media, chatStory, events, messageViewer) => Add(_playSign);

    public override void Init()
    {
        base.Init();
        // Set on each Init, so the sign appears as soon as an update unlocks the video.
        _playSign.Active = IsOpen;
    }

    protected override Task<Sprite?> LoadPreview(ChatMessage message, bool isHotPaid) =>
        isHotPaid ? ChatStory.AdultContentService.LoadVideoPreview(message) : ChatStory.ContentService.LoadPreview<VideoClip>(message);
}
