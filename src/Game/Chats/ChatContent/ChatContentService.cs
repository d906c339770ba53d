/*
 * Keeps one chat's pictures, sounds, videos and dates in four managers and routes calls to the
 * right one. Init fills the managers from the chat's story config, then starts a background
 * preload that WaitPreload lets a caller await. From then on AddMessage picks a manager by message
 * type, while the generic load and unload calls pick it by asset type. ClearContent stops the
 * preload and empties the managers.
 */
namespace Brindlecove.Tellmoor.Chats.ChatContent;

/// <inheritdoc cref="IChatContentService"/>
public sealed class ChatContentService : IChatContentService
{
    private readonly Chat _chat;
    private readonly IPlayer _player;
    private readonly ImageContentManager _imageManager;
    private readonly AudioContentManager _audioManager;
    private readonly VideoContentManager _videoManager;
    private readonly RendezvousContentManager _rendezvousManager;
    private readonly ChatContentPreloader _preloader;

    public ChatContentService(Chat chat, IPlayer player, IRendezvousContentPreloader rendezvousContentPreloader, AssetLoader loader)
    {
        _chat = chat;
        _player = player;
        _imageManager = new(loader);
        _audioManager = new(loader);
        _videoManager = new(loader);
        _rendezvousManager = new(loader);
        _preloader = new(this, chat, rendezvousContentPreloader, loader);
    }

    public IReadOnlyList<IMedia> Images => _imageManager.Items;

    public IReadOnlyList<IMedia> Audios => _audioManager.Items;

    public IReadOnlyList<IMedia> Videos => _videoManager.Items;

    public IReadOnlyList<IMedia> Rendezvous => _rendezvousManager.Items;

    /// <summary>
    /// The managers are filled first because the preloader works through this service. The preload
    /// is not awaited, so the returned task is complete while loading may still go on.
    /// </summary>
    public Task Init()
    {
        _imageManager.Init(_chat.Config?.GetImages(_chat.Language));
        _audioManager.Init(_chat.Config?.GetAudios(_chat.Language));
        _videoManager.Init(_chat.Config?.GetVideos(_chat.Language));
        _rendezvousManager.Init(_chat.Config?.GetDates(_chat.Language));
        _preloader.Load().Forget();
        return Task.CompletedTask;
    }

    public Task WaitPreload() => _preloader.WaitPreload();

    public async Task<bool> BuyContent(ChatMessage message)
    {
        if (!await _player.SpendGems(message.Cost))
            return false;

        _chat.UnlockContent(message);
        return true;
    }

    public Task<T?> LoadContent<T>(ChatMessage message) where T : class => GetManager<T>().LoadContent(message);

    public void UnloadContent<T>(ChatMessage message) where T : class => GetManager<T>().UnloadContent(message);

    public Task<Sprite?> LoadPreview<T>(ChatMessage message) where T : class => GetManager<T>().LoadPreview(message);

    public Task<TellmoorVideo> LoadVideo(ChatMessage message) => _videoManager.LoadVideo(message);

    /// <summary>
    /// A message of another type is passed over silently, so ChatStory can hand in its messages
    /// without sorting them.
    /// </summary>
    public void AddMessage(ChatMessage message)
    {
        switch (message.Type)
        {
            case MessageType.Image:
                _imageManager.AddMessage(message);
                break;
            case MessageType.Audio:
                _audioManager.AddMessage(message);
                break;
            case MessageType.Video:
                _videoManager.AddMessage(message);
                break;
            case MessageType.Date:
                _rendezvousManager.AddMessage(message);
                break;
        }
    }

    /// <summary>
    /// The preload is cancelled before the managers are emptied, so that it does not go on working
    /// for lists that are being cleared.
    /// </summary>
    public void ClearContent()
    {
        _preloader.Cancel();
        _imageManager.Clear();
        _audioManager.Clear();
        _videoManager.Clear();
        _rendezvousManager.Clear();
    }

    public void CancelLoad() => _preloader.Cancel();

    /// <summary>
    /// IContentManager is invariant in T, so a cast succeeds for the exact asset type alone:
    /// VideoClip gets null from the image and audio managers and stops at the video one. A type
    /// without a manager throws at the call itself, not through the returned task.
    /// </summary>
    private IContentManager<T> GetManager<T>() where T : class =>
        _imageManager as IContentManager<T>
        ?? _audioManager as IContentManager<T>
        ?? _videoManager as IContentManager<T>
        ?? _rendezvousManager as IContentManager<T>
        ?? throw new InvalidOperationException($"No manager for type {typeof(T).Name}");
}
