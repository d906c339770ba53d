/*
 * Loads a preview through the subclass's LoadPreview and shows it blurred until the message is
 * unlocked. Init may run again while an earlier load is pending, so requests are numbered.
 */
namespace Brindlecove.Tellmoor.Chats.UI.Profile;

/// <summary>A tile that shows a preview, and opens its medium in the viewer.</summary>
public abstract class VisualMediaItem(IMedia media, IChatStory chatStory, GameEvents events, Lazy<IChatMessageViewer> messageViewer)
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
        messageViewer.Value.Show(message).Forget();
    }

    protected abstract Task<Sprite?> LoadPreview(ChatMessage message, bool isHotPaid);

    private async Task ShowPreview(ChatMessage message)
    {
        var request = ++_requests;
        var sprite = await LoadPreview(message, chatStory.AdultContentService.GetStatus(message) == AdultStatus.Paid);
        // Only the latest request may draw: if request 1 (locked) finishes after request 2 (open),
        // 1 is not 2 and its sprite is dropped, so the old preview can't cover the new one.
        if (request == _requests)
            (Sprite, Blur) = (sprite, IsOpen ? 0 : 16);
    }
}
