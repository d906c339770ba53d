namespace Brindlecove.Tellmoor.Chats.UI.Profile;

public sealed class ImageMediaItem(IMedia media, IChatStory chatStory, GameEvents events, Lazy<IChatMessageViewer> messageViewer)
    : VisualMediaItem(media, chatStory, events, messageViewer)
{
    // A photo's preview gives nothing away, so an open photo shows itself.
    protected override Task<Sprite?> LoadPreview(ChatMessage message, bool isHotPaid) =>
        isHotPaid ? ChatStory.AdultContentService.LoadImagePreview(message)
        : IsOpen ? ChatStory.ContentService.LoadContent<Sprite>(message)
        : ChatStory.ContentService.LoadPreview<Sprite>(message);
}
