/*
 * Keeps the list of stored chats and at most one running chat story. Load must finish before the
 * list is of use; it waits for the stories, pairs each stored record with its config and then
 * releases those in WaitUntilInitialized. ActivateChat finds or creates the chat for a story in
 * the player's language, builds its running story and announces it. Whatever replaces, closes or
 * deletes the active chat goes through DropActiveChat, which disposes it.
 */
namespace Brindlecove.Tellmoor.Chats;

/// <inheritdoc cref="IChatService"/>
public sealed class ChatService(
    Func<Chat, IChatStory> chatStoryFactory,
    IChatRepository chatRepository,
    IPlayer player,
    IStories stories,
    IChatEvents events,
    GameFolders folders) : IChatService, IDisposable
{
    private readonly TaskCompletionSource _loaded = new();
    private List<Chat> _chats = [];

    public event Action<IChatStory?, IChatStory>? ActiveChatChanged;

    /// <summary>
    /// Filtered anew at each read, so a language switch takes effect at once. GetChat, in contrast,
    /// searches the chats of all languages.
    /// </summary>
    public IReadOnlyList<Chat> Chats => _chats.FindAll(chat => chat.Language == player.Language);

    public IChatStory? ActiveChat { get; private set; }

    public Task WaitUntilInitialized() => _loaded.Task;

    public async Task Load()
    {
        if (_loaded.Task.IsCompleted)
            return;

        await stories.WaitUntilInitialized();
        var chats = new List<Chat>();
        foreach (var data in chatRepository.GetChats())
        {
            if (!stories.TryGetValue(data.Story, out var config))
            {
                LogError($"Story config '{data.Story}' is absent!", this);
            }
            else if (stories.IsValidStory(config, Language.English) || stories.IsValidStory(config, Language.Russian))
            {
                chats.Add(NewChat(data, config));
                KeepWaitInBounds(chats[^1]);
            }
        }

        // The new list is put in place whole, and the active story is dropped because it runs on a
        // Chat object of the old list. Waiters are released last, when both are done.
        _chats = chats;
        DropActiveChat();
        _loaded.TrySetResult();
    }

    public IReadOnlyList<StoryConfig> GetAllStories() => [.. stories.GetStories().Values];

    public async Task<IChatStory?> ActivateChat(string story)
    {
        if (ActiveChat?.Story == story && ActiveChat.Language == player.Language)
            return ActiveChat;

        DropActiveChat();
        if (!stories.TryGetValue(story, out var config))
        {
            LogError($"Story config '{story}' has not found", this);
            return null;
        }

        // ActiveChat is set before Init is awaited, so it can already be seen while its content is
        // being set up. The event's first argument is null because the earlier chat has been
        // disposed by then.
        var chatStory = ActiveChat = chatStoryFactory(await GetOrCreateChat(config));
        await chatStory.Init();
        ActiveChatChanged.SafeInvoke(null, chatStory);
        return ActiveChat;
    }

    /// <summary>
    /// The search covers the player's language alone: a story begun in English gets a second chat,
    /// with its own record, once the player switches to Russian.
    /// </summary>
    public async Task<Chat> GetOrCreateChat(StoryConfig config) =>
        Chats.FirstOrDefault(known => known.Story == config.StoryName) ?? await CreateChat(config, player.Language);

    public void DeactivateChat(Chat chat)
    {
        if (ActiveChat?.Id == chat.Id)
            DropActiveChat();
    }

    public Chat? GetChat(int chatId) => _chats.Find(chat => chat.Id == chatId);

    public void DeleteChat(Chat chat)
    {
        if (_chats.RemoveAll(known => known.Id == chat.Id) == 0)
            LogError($"Chat is absent! {chat}", this);

        // The running story is disposed before its script file and record go, so that it does not
        // play on into a deleted chat.
        DeactivateChat(chat);
        chat.TryDeleteStoryJsonFile(folders);
        chatRepository.DeleteChat(chat.Data).Forget();
    }

    public void Dispose() => DropActiveChat();

    private static Chat NewChat(ChatData data, StoryConfig config)
    {
        var chat = new Chat(data);
        chat.Init(config);
        return chat;
    }

    // A wait that was begun while the clock was ahead is stored as it runs now, or the next start would begin it once more.
    private void KeepWaitInBounds(Chat chat)
    {
        var wait = chat.Offline;
        // Called for its effect on chat.Offline, which it may adjust; the comparison with the
        // earlier value then saves a write when nothing changed.
        chat.GetOfflineLeft();
        if (chat.Offline != wait)
            chatRepository.UpdateChat(chat.Data);
    }

    private async Task<Chat> CreateChat(StoryConfig config, Language language)
    {
        var chat = NewChat(await chatRepository.AddChat(new ChatData { Story = config.StoryName, Language = language }), config);
        _chats.Add(chat);
        // InkStory prefers a cached script to the asset, so a file left under this chat's name
        // would be played in place of the story's present text.
        chat.TryDeleteStoryJsonFile(folders);
        events.ChapterStart(chat);
        return chat;
    }

    private void DropActiveChat()
    {
        ActiveChat?.Dispose();
        ActiveChat = null;
    }
}
