/*
 * Assembles the chat screen's parts from top to bottom: header with the progress bar, message
 * list, tray. It holds no logic of its own. ChatController works the list and the answers through
 * the properties, and ChatScreen connects the buttons to navigation.
 */
using Brindlecove.Tellmoor.Shop.UI;
namespace Brindlecove.Tellmoor.Chats.UI;

/// <summary>The conversation: the header, the list of messages, and under it the answers or the panel that stands in their place.</summary>
public sealed class ChatPanel : Column
{
    private const int ChoiceCount = 4;
    private const float TrayPadding = 40;
    /// <summary>
    /// Room for two buttons with a gap between them, plus the padding above and the margin below.
    /// It caps the tray's height through ParentLayoutMaxHeight.
    /// </summary>
    private const float TrayHeight = TrayPadding + 2 * Theme.ButtonHeight + Theme.Gap + Theme.Margin;

    public ChatPanel(
        IChatStory chatStory,
        ChatItem.Factory chatItem,
        GemBalanceButton shopButton,
        ChatRendezvousProgressController progress,
        OfflineController offline,
        RendezvousPanel rendezvous,
        ComingSoonPanel comingSoon,
        StoryEndPanel storyEnd)
    {
        (Offline, Rendezvous, ComingSoon, StoryEnd, ShopButton) = (offline, rendezvous, comingSoon, storyEnd, shopButton.Button);
        Header = chatItem(chatStory.Chat, ChatItem.Look.Header);
        Messages = new ScrollView(new Column().Padded((Theme.Margin, Theme.Gap))) { IsAnchoredAtBottom = true };

        // The lambda reads Back at the moment of the tap, so handlers added after construction are
        // still called.
        var header = new Row(Theme.SmallGap) { Buttons.Back(() => Back?.Invoke()), Header.Growing(), shopButton };
        // All that can fill the tray shares one column, so whatever is active takes up the space.
        var answers = new Column(Theme.Gap) { Choices, Calendar, offline, rendezvous, comingSoon, storyEnd };
        Add(
        [
            new Box(Theme.Surface) { new Column { header.Tall(Theme.HeaderHeight).Padded((Theme.Gap, 0, Theme.Margin, 0)), progress } },
            Messages.Growing(),
            new Box(Theme.Surface, (56, 56, 0, 0))
            {
                answers.Padded((Theme.Margin, TrayPadding, Theme.Margin, Theme.Margin)).At(Anchor.BottomEdge)
                    .With(new ParentLayoutMaxHeight(TrayHeight)),
            },
        ]);
    }

    public event Action? Back;

    public ChatItem Header { get; }

    public Button ShopButton { get; }

    public ScrollView Messages { get; }

    /// <summary>
    /// Built once into a fixed list. A lazy sequence would make new choices on each pass, and
    /// ChatController could not unsubscribe from those it had subscribed to.
    /// </summary>
    public IReadOnlyList<Choice> Choices { get; } = [.. Enumerable.Range(0, ChoiceCount).Select(_ => new Choice())];

    public CalendarAnimation Calendar { get; } = new();

    public OfflineController Offline { get; }

    public RendezvousPanel Rendezvous { get; }

    public ComingSoonPanel ComingSoon { get; }

    public StoryEndPanel StoryEnd { get; }
}
