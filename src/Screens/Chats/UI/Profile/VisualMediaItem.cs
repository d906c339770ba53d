namespace Brindlecove.Tellmoor.Chats.UI.Profile;

/// <summary>A tile that shows a preview, and opens its medium in the viewer.</summary>
public abstract class VisualMediaItem(IMedia media, IChatStory chatStory, GameEvents events, IChatMessageViewer messageViewer)
    : Picture(fit: Fit.Cover), IMediaItem
{
    private int _requests;

    protected IChatStory ChatStory => chatStory;

    protected bool IsOpen => media.Message is { } message && !message.IsLockedContent();

    public virtual void Init()
    {
        Corners = MediaItem.Radius;
        if (media.Message is { } message)
            ShowPreview(message).Forget();
    }

    public void ProcessClick()
    {
        if (media.Message is not { } message)
            return;

        events.OpenContentFromProfile(message, chatStory.Chat);
        messageViewer.Show(message).Forget();
    }

    protected abstract Task<Sprite?> LoadPreview(ChatMessage message, bool isHotPaid);

    private async Task ShowPreview(ChatMessage message)
    {
        var request = ++_requests;
        var sprite = await LoadPreview(message, chatStory.AdultContentService.GetStatus(message) == AdultStatus.Paid);
        if (request == _requests)
            (Sprite, Blur) = (sprite, IsOpen ? 0 : 16);
    }
}

public sealed class ImageMediaItem(IMedia media, IChatStory chatStory, GameEvents events, IChatMessageViewer messageViewer)
    : VisualMediaItem(media, chatStory, events, messageViewer)
{
    // A photo's preview gives nothing away, so an open photo shows itself.
    protected override Task<Sprite?> LoadPreview(ChatMessage message, bool isHotPaid) =>
        isHotPaid ? ChatStory.AdultContentService.LoadImagePreview(message)
        : IsOpen ? ChatStory.ContentService.LoadContent<Sprite>(message)
        : ChatStory.ContentService.LoadPreview<Sprite>(message);
}

public sealed class VideoMediaItem : VisualMediaItem
{
    private readonly IconDisc _playSign = new("play-fill", 120, Theme.Glass, Theme.IconSize);

    public VideoMediaItem(IMedia media, IChatStory chatStory, GameEvents events, IChatMessageViewer messageViewer)
        : base(media, chatStory, events, messageViewer) => Add(_playSign);

    public override void Init()
    {
        base.Init();
        _playSign.Active = IsOpen;
    }

    protected override Task<Sprite?> LoadPreview(ChatMessage message, bool isHotPaid) =>
        isHotPaid ? ChatStory.AdultContentService.LoadVideoPreview(message) : ChatStory.ContentService.LoadPreview<VideoClip>(message);
}
