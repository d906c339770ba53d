/*
 * Implements the upgrade service for when no hot variants are offered: statuses are Unavailable,
 * image and preview loads give null, and the remaining calls do nothing.
 */
namespace Brindlecove.Tellmoor.Core.Chats.ChatContent;

public sealed class DummyAdultContentService : IAdultContentService
{
    /// <summary>
    /// One instance can be shared because the class holds no state.
    /// </summary>
    public static DummyAdultContentService Default { get; } = new();

    public Task Init() => Task.CompletedTask;

    public AdultStatus GetStatus(ChatMessage message) => AdultStatus.Unavailable;

    /// <summary>
    /// Nothing is charged; the caller gets the same status as before.
    /// </summary>
    public Task<AdultStatus> BuyAdultContent(ChatMessage message) => Task.FromResult(AdultStatus.Unavailable);

    public AdultStatus GetVideoStatus(ChatMessage message) => AdultStatus.Unavailable;

    public Task<Sprite?> LoadVideoPreview(ChatMessage message) => Task.FromResult<Sprite?>(null);

    /// <summary>
    /// The return type does not allow null, so the default video is given.
    /// </summary>
    public Task<TellmoorVideo> LoadVideo(ChatMessage message) => Task.FromResult(TellmoorVideo.Default);

    public AdultStatus GetImageStatus(ChatMessage message) => AdultStatus.Unavailable;

    public Task<Sprite?> LoadImagePreview(ChatMessage message) => Task.FromResult<Sprite?>(null);

    public Task<Sprite?> LoadImage(ChatMessage message) => Task.FromResult<Sprite?>(null);

    public void AddMessage(ChatMessage message)
    {
    }

    public void ClearContent()
    {
    }

    public void CancelLoad()
    {
    }
}
