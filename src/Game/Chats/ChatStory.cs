/*
 * Drives one chat's script and keeps its messages, content and saved state in step. Init attaches
 * the chat and its content, LoadMessages loads the script and history, and PlayToChoices then adds
 * lines until the script offers choices. SelectChoice takes an answer and plays on in the same
 * way. Both go through WaitChoices, whose lock lets one caller at a time move the script. Since
 * nearly all steps can be awaited, Dispose sets a flag that the code checks again after waiting.
 */
namespace Brindlecove.Tellmoor.Chats;

/// <summary>
/// One chat while it runs: plays its script into stored messages, takes answers and payments, and stops at special choices.
/// Nothing between a charge and the save of what it bought waits for a later frame, so both land in one transaction.
/// </summary>
public sealed partial class ChatStory(
    Chat chat,
    IStory story,
    IPublisher<AddMessageEvent> addMessagePublisher,
    IPublisher<NpcOfflineEvent> npcOfflinePublisher,
    IPublisher<CanceledNpcOfflineEvent> canceledNpcOfflinePublisher,
    IPlayer player,
    IChatContentService contentService,
    IAdultContentService adultContentService,
    IChatSympathy sympathyService,
    IAchievementService achievementService,
    IChatEvents events,
    IRendezvousService rendezvousService) : IChatStory
{
    private readonly List<ChatMessage> _messages = [];
    private readonly AsyncLock _waitChoicesLock = new();
    /// <summary>
    /// Shared by the callers of LoadMessages, so the history is added to the list once.
    /// </summary>
    private Task<IReadOnlyList<ChatMessage>>? _loadMessages;
    /// <summary>
    /// Level and sympathy as of the last save. OnChatUpdated compares against it to tell whether a
    /// change still has to be stored.
    /// </summary>
    private (int Level, int Sympathy) _storedSympathy = (chat.Level, chat.Sympathy);
    private bool _disposed;

    public event Action<ChatMessage>? AddMessage;

    public event Action<Chat>? CanceledNpcOffline;

    public event Action? ChapterChanged;

    public Chat Chat => chat;

    public IChatContentService ContentService => contentService;

    public IAdultContentService AdultContentService => adultContentService;

    public IChatSympathy SympathyService => sympathyService;

    public int Id => chat.Id;

    public string Story => chat.Story;

    public string NpcName => chat.NpcName;

    public Language Language => chat.Language;

    public GenderContent Gender => chat.Gender;

    public IReadOnlyList<ChatMessage> Messages => _messages;

    private bool CanPlay => !_disposed && !chat.IsOffline();

    public Task Init()
    {
        chat.Updated += OnChatUpdated;
        return Wait.All(contentService.Init(), adultContentService.Init());
    }

    public Task<IReadOnlyList<ChatMessage>> LoadMessages()
    {
        if (_disposed)
            return Task.FromResult(Messages);

        // A load that is running or done is reused; one that failed or was cancelled is started
        // afresh by the next call.
        return _loadMessages is { IsFaulted: false, IsCanceled: false } ? _loadMessages : _loadMessages = LoadHistory();
    }

    public async Task<IReadOnlyList<ChatMessage>> PlayToChoices()
    {
        if (!CanPlay)
            return [];

        await WaitChoices();
        var choices = GetScriptChoices();
        // A lone choice that is not an answer goes to the special handling, which may play on and
        // return later choices. Two or more choices, or a single answer, are left to the player.
        return choices is [var only] && !only.IsAnswer() ? await ProcessSpecialChoice(only) : choices;
    }

    /// <summary>
    /// When the newest message is a date not yet finished, that message itself is offered as the
    /// one choice, ahead of whatever the script has next.
    /// </summary>
    public IReadOnlyList<ChatMessage> GetCurrentChoices() =>
        _messages is [var newest, ..] && newest.IsRendezvous() && IsDateUnfinished(newest.Data) ? [newest] : GetScriptChoices();

    public bool RequestSelectChoice(int cost) => player.RequestGems(cost);

    public async Task<bool> SelectChoice(int index)
    {
        if (_disposed)
            return false;

        var choices = story.GetChoices();
        if (index < 0 || index >= choices.Count)
        {
            LogError($"Invalid index {index} when amount of choices is {choices.Count}", this);
            return false;
        }

        // The screen has asked before, but gems can be spent elsewhere while it animates the answer.
        var cost = choices[index].Cost;
        if ((cost > 0 && !player.RequestGems(cost)) || !await story.SelectChoice(index))
            return false;

        // The charge comes after the script has accepted the answer, so a refused choice costs
        // nothing. A free answer needs no save of its own here, as the lines that follow are saved
        // with their position.
        if (cost > 0)
        {
            await SaveChatState();
            player.AddGems(-cost);
            achievementService.IncreaseAmount(AchievementType.ChooseGemAnswer, 1);
        }

        await WaitChoices();
        return true;
    }

    public async Task<bool> SaveState()
    {
        // No choices means that the chat is disposed, its script is not loaded or lines are still
        // to be played; nothing is written then.
        if (GetScriptChoices().Count == 0)
            return false;

        await SaveChatState();
        return true;
    }

    public void Dispose()
    {
        // Set first, so that work resumed after an await, and any save set off by the clearing
        // below, finds the chat closed.
        _disposed = true;
        AddMessage = null;
        CanceledNpcOffline = null;
        ChapterChanged = null;
        chat.Updated -= OnChatUpdated;
        contentService.ClearContent();
        adultContentService.ClearContent();
        foreach (var message in _messages)
        {
            // Takes back the handlers that Prepare attached, so a message still held elsewhere no
            // longer writes to the story or buys content.
            message.Updated -= story.UpdateMessage;
            message.DoUnlock -= OnDoUnlock;
        }

        _messages.Clear();
    }

    private async Task<IReadOnlyList<ChatMessage>> LoadHistory()
    {
        await story.LoadStory();
        // The chat may have been closed while the script was loading; its cleared list must not be
        // filled again.
        if (!_disposed)
        {
            _messages.AddRange(await story.LoadHistory(chat.Id));
            _messages.ForEach(Prepare);
        }

        // This is the live list, not a copy, so a caller that keeps it sees later lines appear at
        // the front.
        return _messages;
    }

    private IReadOnlyList<ChatMessage> GetScriptChoices() => _disposed ? [] : story.GetChoices();

    private bool IsDateUnfinished(string name) => rendezvousService.GetRendezvous(this, name) is { IsCompleted: false };

    /// <summary>Adds the script's lines up to its next choices. Each is saved together with the position after it.</summary>
    private async Task WaitChoices()
    {
        // NextMessage moves the script and GetMessage reads where it stands, so two callers taking
        // turns within the loop could lose or repeat a line. CanPlay is tested anew for each line,
        // which stops the loop once the chat is disposed or goes offline.
        using var turn = await _waitChoicesLock.LockAsync();
        while (CanPlay && await story.NextMessage())
            await AddChatMessage();
    }

    private async Task AddChatMessage()
    {
        if (story.GetMessage() is not { } message)
        {
            LogError($"Chat message is null!: {chat}", this);
            return;
        }

        message.ChatId = chat.Id;
        // Stored before Prepare ties the message's Updated event to story.UpdateMessage, so that
        // an update finds a record to change.
        story.AddMessage(message);
        Prepare(message);
        // The list is kept newest first, like the loaded history; GetCurrentChoices and the date
        // progress rely on the first element being the latest.
        _messages.Insert(0, message);
        chat.AddLastMessage(message);
        // A chat that stands at its date opens on it, and never passes the date's choice again: so the chat list's mark of the date
        // is saved with the position that has come to it.
        if (GetScriptChoices() is [{ Type: MessageType.Date }])
            chat.LastMessage = ChatMessageExtensions.LastMessageRendezvousMessage;
        chat.StartedChat |= message.IsAnswer();
        await SaveChatState();

        if (message.IsEndOfStory())
        {
            achievementService.IncreaseAmount(AchievementType.CompleteStory, 1);
        }
        else if (message.IsStat())
        {
            events.StatChatEvent(chat, message.GetContentKey());
        }

        // Announced last, so that subscribers find the message already in the list and the chat
        // saved.
        Announce(message);
    }

    private void Prepare(ChatMessage message)
    {
        contentService.AddMessage(message);
        adultContentService.AddMessage(message);
        message.Updated += story.UpdateMessage;
        message.DoUnlock += OnDoUnlock;
    }

    private void Announce(ChatMessage message)
    {
        AddMessage.SafeInvoke(message);
        addMessagePublisher.Publish(new AddMessageEvent(this, message));
    }

    private Task SaveChatState()
    {
        // Noted before the write, so an Updated event raised by the save itself finds no
        // difference and does not start another. After disposal nothing is written, which keeps a
        // closed story from overwriting the chat's record.
        _storedSympathy = (chat.Level, chat.Sympathy);
        return _disposed ? Task.CompletedTask : story.UpdateChat();
    }

    // A like, an unlock or a date adds sympathy without moving the script, so no other save would follow it.
    private void OnChatUpdated(Chat updated)
    {
        if (_storedSympathy != (updated.Level, updated.Sympathy))
            SaveChatState().Forget();
    }

    private void OnDoUnlock(ChatMessage message) => UnlockMessageContent(message).Forget();

    private async Task UnlockMessageContent(ChatMessage message)
    {
        if (message.ChatId != chat.Id)
        {
            LogError($"ActiveChat.Id != message.ChatId: {chat} {message}", this);
        }
        else if (await contentService.BuyContent(message) && (message.IsAudio() || message.IsImage()))
        {
            achievementService.IncreaseAmount(message.IsAudio() ? AchievementType.OpenAudio : AchievementType.OpenPhoto, 1);
        }
    }
}
