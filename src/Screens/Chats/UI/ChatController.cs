using Brindlecove.Tellmoor.Chats.UI.Messages;

namespace Brindlecove.Tellmoor.Chats.UI;

/// <summary>
/// Plays the open chat: its history in pages, then each new message in turn through a queue. The head of the queue is the message
/// that is appearing or whose pause is running, and answers are offered only while the queue is empty.
/// </summary>
public sealed partial class ChatController(
    ChatPanel panel,
    PopupLayer popups,
    Func<LevelUpController> levelUpPanel,
    BaseMessageItem.Factory messageFactory,
    IChatStory chatStory,
    IPlayer player,
    ILocalization loc,
    UiConfig uiConfig,
    GameEvents gameEvents) : Behaviour
{
    private const int MessagesChunk = 15;
    private const float NearTop = 0.85f;
    private const float ScrollSeconds = 0.5f;

    private readonly Queue<ChatMessage> _delayedMessages = [];
    private Tween? _scrolling;

    private Chat Chat => chatStory.Chat;

    private ScrollView Messages => panel.Messages;

    private bool IsQueueEmpty => _delayedMessages.Count == 0;

    private int FakeTypingSeconds => (int)MathF.Round(uiConfig.MediumTypingSecs);

    protected override void OnAwake() => popups.Add(_levelUpContainer);

    protected override void OnEnable()
    {
        HideAllChoiceBubbles();
        Subscribe();
        StartRoutine(LoadMessageHistory);
    }

    protected override void OnDisable()
    {
        Unsubscribe();
        _delayedMessages.Clear();
        Messages.Content.DestroyChildren();
    }

    private void Subscribe()
    {
        Chat.LevelUpped += OnLevelUp;
        Chat.Updated += OnUpdateChat;
        chatStory.CanceledNpcOffline += OnCanceledNpcOffline;
        chatStory.AddMessage += OnAddMessage;
        panel.Offline.RanOutUnseen += OnUpdateChat;
        foreach (var choice in panel.Choices)
            choice.OnSelect += OnSelectChoice;
    }

    private void Unsubscribe()
    {
        Chat.LevelUpped -= OnLevelUp;
        Chat.Updated -= OnUpdateChat;
        chatStory.CanceledNpcOffline -= OnCanceledNpcOffline;
        chatStory.AddMessage -= OnAddMessage;
        panel.Offline.RanOutUnseen -= OnUpdateChat;
        foreach (var choice in panel.Choices)
            choice.OnSelect -= OnSelectChoice;
    }

    private async Task LoadMessageHistory(CancellationToken stop)
    {
        // The screen is shown once its first page is in place.
        var firstPage = new TaskCompletionSource();
        Loop.Stage.Scenes.ShowAfter(this, firstPage.Task);
        List<ChatMessage[]> pages;
        try
        {
            // A copy, as the story puts new messages in front of these while the pages wait.
            pages = (await chatStory.LoadMessages()).Where(message => message.IsVisible()).Chunk(MessagesChunk).ToList();
            stop.ThrowIfCancellationRequested();
            OnUpdateChat(Chat);
            AddHistoryPage(pages.FirstOrDefault([]));
        }
        finally
        {
            firstPage.SetResult();
        }

        // The answers come a frame after the page, whose views take at least that frame to build before the screen is shown.
        await Wait.NextFrame(stop);
        await PlayToChoices();

        foreach (var page in pages.Skip(1))
        {
            await Wait.Until(() => IsQueueEmpty && Messages is { IsActiveAndEnabled: true, NormalizedPosition: > NearTop }, stop);
            AddHistoryPage(page);
        }
    }

    private void AddHistoryPage(ChatMessage[] newestFirst)
    {
        foreach (var message in newestFirst)
            Messages.Content.Insert(0, new MessageRow(message, chatStory, messageFactory, Messages));
    }

    private void OnAddMessage(ChatMessage message)
    {
        var wasEmpty = IsQueueEmpty;
        if (message.IsVisible())
        {
            GenerateFakeTyping(message);
            _delayedMessages.Enqueue(message);
        }
        ShowNextAnimatedMessage(forced: wasEmpty);
    }

    /// <summary>Now and then the character starts to type, stops, and only then writes.</summary>
    private void GenerateFakeTyping(ChatMessage message)
    {
        if (message.IsIncomingText() && Dice.Value < uiConfig.FakeTypingProbability)
            _delayedMessages.Enqueue(new ChatMessage { ChatId = Chat.Id, Type = MessageType.Text, Hold = FakeTypingSeconds });
    }

    private void ShowNextAnimatedMessage(bool forced)
    {
        StartRoutine(ScrollToBottom);
        if (!_delayedMessages.TryPeek(out var head))
            PlayToChoices().Forget();
        else if (forced)
            StartRoutine(stop => ShowHead(head, stop));
    }

    private async Task ShowHead(ChatMessage head, CancellationToken stop)
    {
        var row = new MessageRow(head, chatStory, messageFactory, Messages, onArrival: () => gameEvents.ChatContentDisplayed(Chat, head));
        Messages.Content.Add(row);

        // The scroll down that brings the row into sight may be overtaken by the player's own scrolling, and nothing else would:
        // until the row has come, the list goes down again once the player has let it rest elsewhere.
        while (row.IsAppearing)
        {
            await Wait.Until(() => !row.IsAppearing || IsLeftOutOfSight(row), stop);
            if (row.IsAppearing)
                ScrollDown();
        }
        await WaitAfterMessageShowing(head, stop);
        _delayedMessages.Dequeue();
        ShowNextAnimatedMessage(forced: true);
    }

    /// <summary>The pause is longer after an answer that the character liked, as the like comes late.</summary>
    private Task WaitAfterMessageShowing(ChatMessage message, CancellationToken stop) => Wait.Seconds(
        message.IsAnswer() && message.Like is not null ? 2 * uiConfig.ChoiceAppearanceDelaySecs : uiConfig.MessageAppearanceSecs, stop);

    private bool IsLeftOutOfSight(MessageRow row) =>
        row.IsAwaitingSight && !Messages.IsVisible(row) && _scrolling is not { IsActive: true } && !Loop.Stage.Input.IsPointerDown;

    private async Task ScrollToBottom(CancellationToken stop)
    {
        await Wait.Frames(2, stop);
        if (Messages.Offset < Messages.Range && _scrolling is not { IsActive: true })
            ScrollDown();
    }

    private void ScrollDown() => _scrolling = Messages.ScrollTo(0, ScrollSeconds).Eased(Eases.Linear);
}
