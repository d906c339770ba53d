/*
 * Implements the chat media service with no media: the lists are empty, loads give null or the
 * default video, and messages are not kept.
 */
namespace Brindlecove.Tellmoor.Core.Chats.ChatContent;

public sealed class DummyChatContentService : IChatContentService
{
    public static DummyChatContentService Default { get; } = new();

    public IReadOnlyList<IMedia> Images => [];

    public IReadOnlyList<IMedia> Audios => [];

    public IReadOnlyList<IMedia> Videos => [];

    public IReadOnlyList<IMedia> Rendezvous => [];

    public Task Init() => Task.CompletedTask;

    /// <summary>
    /// Completes at once, so a caller waiting to open a date is not held up.
    /// </summary>
    public Task WaitPreload() => Task.CompletedTask;

    /// <summary>
    /// False means that nothing was charged or unlocked.
    /// </summary>
    public Task<bool> BuyContent(ChatMessage message) => Task.FromResult(false);

    /// <summary>
    /// Null is also what a failed load gives, so callers need no special case.
    /// </summary>
    public Task<T?> LoadContent<T>(ChatMessage message) where T : class => Task.FromResult<T?>(null);

    public void UnloadContent<T>(ChatMessage message) where T : class
    {
    }

    public Task<Sprite?> LoadPreview<T>(ChatMessage message) where T : class => Task.FromResult<Sprite?>(null);

    public Task<TellmoorVideo> LoadVideo(ChatMessage message) => Task.FromResult(TellmoorVideo.Default);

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
