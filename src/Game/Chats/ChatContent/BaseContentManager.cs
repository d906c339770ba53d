namespace Brindlecove.Tellmoor.Chats.ChatContent;

/// <inheritdoc cref="IContentManager{T}"/>
public abstract class BaseContentManager<T>(AssetLoader loader) : IContentManager<T> where T : class
{
    private const int MaxRetryAttempts = 3;
    private const float RetryDelaySeconds = 0.5f;

    private readonly List<Media<T>> _mediaItems = [];

    /// <summary>
    /// Ends when the media are cleared, as the chat that they belong to goes: a load, a retry or a lookup that a view asks for after
    /// that belongs to a chat that a link, a restart or an unmatch has replaced, and comes to nothing without a word.
    /// </summary>
    private CancellationTokenSource _lifetime = new();

    public IReadOnlyList<IMedia> Items => _mediaItems;

    protected AssetLoader Loader => loader;

    /// <summary>Whether the media have been cleared since they were filled.</summary>
    protected bool IsCleared => _lifetime.IsCancellationRequested;

    public void Init(IEnumerable<IContentBase<T>?>? entries)
    {
        if (IsCleared)
            _lifetime = new CancellationTokenSource();
        _mediaItems.Refill(entries);
    }

    public void AddMessage(ChatMessage message)
    {
        if (IsCleared)
            return;

        if (_mediaItems.FindFor(message) is { } media)
        {
            media.Message = message;
        }
        else
        {
            LogError($"Content is absent: '{message.GetContentKey()}' - type {message.Type}", this);
        }
    }

    public async Task<T?> LoadContent(ChatMessage message)
    {
        var lifetime = _lifetime.Token;
        try
        {
            var content = GetContent(message) is { } entry ? await loader.Load(entry.Content, showSpinner: true, showError: true) : null;
            return lifetime.IsCancellationRequested ? null : content;
        }
        catch (Exception e) when (!Lifetime.IsEnd(e))
        {
            LogException(e);
            return null;
        }
    }

    public void UnloadContent(ChatMessage message) => _mediaItems.FindFor(message)?.Content.ReleaseContent();

    public async Task<Sprite?> LoadPreview(ChatMessage message)
    {
        var lifetime = _lifetime.Token;
        if (GetContent(message) is not { } entry)
            return null;

        try
        {
            for (var attempt = 0; attempt < MaxRetryAttempts && !lifetime.IsCancellationRequested; attempt++)
            {
                if (await TryLoadPreview(entry, message) is { } preview)
                    return lifetime.IsCancellationRequested ? null : preview;

                await Wait.Seconds(RetryDelaySeconds);
            }
        }
        catch (Exception e) when (!Lifetime.IsEnd(e))
        {
            LogException(e);
        }

        return null;
    }

    public void Clear()
    {
        _lifetime.Cancel();
        _mediaItems.UnloadContent();
    }

    protected IContentBase<T>? GetContent(ChatMessage message)
    {
        if (IsCleared)
            return null;

        var entry = _mediaItems.FindFor(message)?.Content;
        if (entry is null)
            LogError($"Unknown content '{message.GetContentKey()}', type={typeof(T).Name}", this);

        return entry;
    }

    // A photo's preview is blurred, and stands for it only until it is unlocked.
    private async Task<Sprite?> TryLoadPreview(IContentBase<T> entry, ChatMessage message)
    {
        var thumbnail = !message.IsLockedContent() && entry.Content is AssetReference<Sprite> photo ? photo : entry.FindThumbnail();
        return thumbnail is null ? null : await loader.Load(thumbnail, showSpinner: false, showError: false);
    }
}

public sealed class ImageContentManager(AssetLoader loader) : BaseContentManager<Sprite>(loader);

public sealed class AudioContentManager(AssetLoader loader) : BaseContentManager<AudioClip>(loader);

public sealed class RendezvousContentManager(AssetLoader loader) : BaseContentManager<RendezvousConfig>(loader);
