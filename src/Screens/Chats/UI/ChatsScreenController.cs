/*
 * Keeps a row for each chat while the list is enabled and shows either the running or the
 * completed ones. Enabling subscribes to the chat service and fills the list; disabling
 * unsubscribes and destroys the rows. A change of the active chat adds rows for chats not yet
 * listed, while a chat's own update or a switch of tabs only sorts and filters the rows that
 * exist. Both paths end in UpdateChatsVisibility.
 */
namespace Brindlecove.Tellmoor.Chats.UI;

/// <summary>The main screen's list of chats, running or completed, with the newest activity first.</summary>
public sealed class ChatsScreenController : Column
{
    private readonly IChatService _chatService;
    private readonly ChatItem.Factory _chatItemFactory;
    private readonly ScenarioOpener _scenarioOpener;
    private readonly MenuTab _completedTab = MenuTab.Pill("Chats.Completed");
    private readonly Column _chatsContainer = new(Theme.Gap) { Padding = (Theme.Margin, 0, Theme.Margin, Theme.Margin) };
    private readonly EmptyState _emptyBanner = new("love-letter", "Chats.Empty", "Chats.EmptyHint");
    private readonly EmptyState _emptyCompletedBanner = new("books", "Chats.EmptyCompleted", "Chats.EmptyCompletedHint");
    private readonly List<ChatItem> _chatItems = [];

    public ChatsScreenController(IChatService chatService, ChatItem.Factory chatItemFactory, ScenarioOpener scenarioOpener)
        : base(Theme.Gap)
    {
        (_chatService, _chatItemFactory, _scenarioOpener) = (chatService, chatItemFactory, scenarioOpener);
        var runningTab = MenuTab.Pill("Chats.Running");
        runningTab.Toggle.IsOn = true;
        _completedTab.Toggle.Changed += _ => UpdateChatsVisibility();
        Add(new TabStrip(runningTab, _completedTab).Inset((Theme.Margin, 0)));
        Add(new Node { new ScrollView(_chatsContainer), _emptyBanner, _emptyCompletedBanner }.Growing());
    }

    protected override void OnEnable()
    {
        _chatService.ActiveChatChanged += OnActiveChatChanged;
        FillChatList();
    }

    protected override void OnDisable()
    {
        _chatService.ActiveChatChanged -= OnActiveChatChanged;
        // The chats are the service's and can outlast the rows, so a handler left on one would run
        // twice per update after the next fill.
        foreach (var row in _chatItems)
        {
            row.Chat.Updated -= OnChatUpdated;
            row.Destroy();
        }

        // FillChatList skips ids found here, so a destroyed row left in the list would keep its
        // chat from being shown again.
        _chatItems.Clear();
    }

    // A character who writes first begins a chat while the list is open.
    private void OnActiveChatChanged(IChatStory? previous, IChatStory current) => FillChatList();

    private void FillChatList()
    {
        // With rows for chats 1 and 2 and a service that has 1, 2 and 3, only 3 gets a row.
        foreach (var chat in _chatService.Chats.ExceptBy([.. _chatItems.Select(row => row.Chat.Id)], chat => chat.Id))
        {
            var row = _chatItemFactory(chat, ChatItem.Look.Row);
            row.Chosen += OpenChat;
            chat.Updated += OnChatUpdated;
            _chatItems.Add(row.AddedTo(_chatsContainer));
        }

        UpdateChatsVisibility();
    }

    private void OnChatUpdated(Chat chat) => UpdateChatsVisibility();

    private void UpdateChatsVisibility()
    {
        var showsCompleted = _completedTab.Toggle.IsOn;
        // Rows go to the end in turn, newest first, so the oldest ends up last.
        foreach (var row in _chatItems.OrderByDescending(row => row.Chat.DateTimeUpdated))
        {
            row.Active = row.Chat.IsCompleted == showsCompleted;
            row.BringToFront();
        }

        var isEmpty = !_chatItems.Any(row => row.Active);
        (_emptyBanner.Active, _emptyCompletedBanner.Active) = (isEmpty && !showsCompleted, isEmpty && showsCompleted);
    }

    private void OpenChat(Chat chat) => _scenarioOpener.OpenChat(chat.Story, "chat_list").Forget();
}
