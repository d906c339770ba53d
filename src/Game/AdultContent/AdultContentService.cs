/*
 * Offers the hot variants of a chat's images and videos: tells their status, sells them and loads
 * them once paid. Init fills the two lists from the chat's config, and AddMessage then ties each
 * message to its medium. Status is read from that tied message, so a medium without one is
 * unavailable. Each load goes through FindPaid, which yields content for paid media only.
 */
using Brindlecove.Tellmoor.Chats.ChatContent;

namespace Brindlecove.Tellmoor.AdultContent;

/// <summary>
/// The state of a hot variant is the cost of its message: 0 or more while the normal medium is locked, minus the upgrade's
/// price once that is unlocked, and -1 when nothing is left to pay.
/// </summary>
public sealed class AdultContentService(Chat chat, IPlayer player, AssetLoader loader) : IAdultContentService
{
    private readonly List<Media<Sprite>> _images = [];
    private readonly List<Media<VideoClip>> _videos = [];

    /// <summary>
    /// The language is read at this call, so another language needs another Init.
    /// </summary>
    public Task Init()
    {
        _images.Refill(chat.Config?.GetAdultImages(chat.Language));
        _videos.Refill(chat.Config?.GetAdultVideos(chat.Language));
        return Task.CompletedTask;
    }

    public AdultStatus GetStatus(ChatMessage message) =>
        message.IsImage() ? GetImageStatus(message)
        : message.IsVideo() ? GetVideoStatus(message)
        : AdultStatus.Unavailable;

    public async Task<AdultStatus> BuyAdultContent(ChatMessage message)
    {
        // The status comes from the message tied to the medium, so the cost of the one passed in
        // is tested as well. Gems are spent last, once both tests hold: a cost of -30 takes 30
        // gems. If the spending is refused, nothing changes and the status stays Unpaid.
        if (GetStatus(message) is AdultStatus.Unpaid && message.Cost < 0 && await player.SpendGems(-message.Cost))
        {
            // Unlocking a free message leaves -1 and has the chat story store it.
            message.Cost = 0;
            message.UnlockContent();
        }

        return GetStatus(message);
    }

    public AdultStatus GetVideoStatus(ChatMessage message) => GetStatus(_videos.FindFor(message));

    public Task<Sprite?> LoadVideoPreview(ChatMessage message) => LoadPreview(FindPaid(_videos, message));

    /// <summary>
    /// Without a paid medium the default video is returned. Unlike in LoadImage, a failed load
    /// reaches the caller.
    /// </summary>
    public async Task<TellmoorVideo> LoadVideo(ChatMessage message) =>
        FindPaid(_videos, message) is { } entry ? await VideoContentManager.LoadVideo(entry.Content, loader) : TellmoorVideo.Default;

    public AdultStatus GetImageStatus(ChatMessage message) => GetStatus(_images.FindFor(message));

    public Task<Sprite?> LoadImagePreview(ChatMessage message) => LoadPreview(FindPaid(_images, message));

    public async Task<Sprite?> LoadImage(ChatMessage message)
    {
        try
        {
            // The loader is told not to show an error, as a failure is logged below and gives
            // null. The end of the lifetime is let through, so that the waiting code stops too.
            return FindPaid(_images, message) is { } entry ? await loader.Load(entry.Content, showSpinner: true, showError: false) : null;
        }
        catch (Exception e) when (!Lifetime.IsEnd(e))
        {
            LogException(e);
            return null;
        }
    }

    /// <summary>
    /// A message without a medium is ignored, and a later one for the same medium takes the earlier
    /// one's place.
    /// </summary>
    public void AddMessage(ChatMessage message)
    {
        if (message.IsImage())
        {
            _images.FindFor(message)?.Message = message;
        }
        else if (message.IsVideo())
        {
            _videos.FindFor(message)?.Message = message;
        }
    }

    public void ClearContent()
    {
        _images.UnloadContent();
        _videos.UnloadContent();
    }

    /// <summary>Hot variants are never warmed up, so there is nothing to cancel.</summary>
    public void CancelLoad()
    {
    }

    /// <summary>
    /// A missing medium or message counts as null. So 0 is Unavailable, -1 is Paid, and -30 is
    /// Unpaid with 30 gems owing.
    /// </summary>
    private static AdultStatus GetStatus(IMedia? media) => media?.Message?.Cost switch
    {
        null or >= 0 => AdultStatus.Unavailable,
        -1 => AdultStatus.Paid,
        _ => AdultStatus.Unpaid,
    };

    private static IContentBase<T>? FindPaid<T>(List<Media<T>> list, ChatMessage message) where T : class =>
        list.FindFor(message) is { } media && GetStatus(media) is AdultStatus.Paid ? media.Content : null;

    /// <summary>
    /// Gives null both for a medium that is not paid and for one without a thumbnail.
    /// </summary>
    private static async Task<Sprite?> LoadPreview<T>(IContentBase<T>? entry) where T : class =>
        entry?.FindThumbnail() is { } thumbnail ? await thumbnail.GetContentAsync() : null;
}
