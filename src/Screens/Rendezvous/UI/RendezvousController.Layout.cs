/*
 * Creates the nodes of the date screen and puts them together. Build needs the services' pieces
 * from Views, wires the buttons and stacks the layers from the background forward, with the tap
 * area behind the bubbles and answers. In the main area each PopupPosition names the nodes that
 * its own node must stay above: the hint clears the bubbles, the narrator's and the character's
 * bubbles clear the answers and the player's bubble, and that one clears the answers only.
 */
using Brindlecove.Tellmoor.Chats.UI;
using Brindlecove.Tellmoor.Shop.UI;

namespace Brindlecove.Tellmoor.Rendezvous.UI;

public sealed partial class RendezvousController
{
    /// <summary>
    /// Also the most answers that a state can show: a fifth message would get no button.
    /// </summary>
    private const int MaxChoices = 4;
    private const float CharacterHeight = 1540;
    private const float ShadeHeight = 560;
    /// <summary>
    /// Where a bubble starts before PopupPosition lifts it. With the player's bubble at 120 and 200
    /// high, the other two rise to 320 plus Theme.Gap.
    /// </summary>
    private const float BubbleLevel = 120;

    /// <summary>Clear of where the answers appear, so that tapping the hint once too often buys nothing.</summary>
    private const float HintLevel = 320;

    private readonly Views _views;
    private readonly Picture _background = new(fit: Fit.Cover);
    private readonly Node _mainArea = new Node().Padded((Theme.Margin, 0)).Hidden();
    private readonly AuthorRendezvousItem _authorBubble = new();
    private readonly PlayerRendezvousItem _playerBubble = new();
    private readonly Column _choicesPanel = new Column(Theme.Gap).Hidden();
    /// <summary>
    /// The order matters: a button's index here is the index of its message in the state.
    /// </summary>
    private readonly Choice[] _choices = [.. Enumerable.Range(0, MaxChoices).Select(_ => new Choice())];
    private readonly Node _tapHint = new Box(Theme.DarkGlass, Corners.Round).Padded((28, 10, 20, 10)).Untouchable()
        .Holding(new Row(8) { new Caption("Date.TapToContinue", Theme.Small).Colored(Theme.Text), new Icon("caret-right", 28) });

    /// <summary>
    /// Computed at each read, as a field initializer could not refer to _views.
    /// </summary>
    private RendezvousItem[] Bubbles => [_authorBubble, _views.NpcBubble, _playerBubble];

    /// <summary>
    /// Reads _views, so the constructor must assign that first.
    /// </summary>
    private void Build()
    {
        foreach (var choice in _choices)
            choice.AddedTo(_choicesPanel).OnSelect += OnSelectChoice;
        _views.ShopButton.Button.Clicked += OpenShop;
        // Held by the popup layer and not by the main area, so they are no part of the panel that
        // slides in and out with the screen.
        _views.Popups.Holding(_views.ImageViewer, _views.VideoViewer, _views.LevelUp);

        this.Holding(
            _background,
            _views.Character.Tall(CharacterHeight).At(Anchor.BottomEdge),
            new Box(Theme.Shade).Tall(ShadeHeight).At(Anchor.BottomEdge),
            new Button(OnScreenClick) { Name = "Scene", PressedScale = 1, HighlightsOnHover = false },
            BuildMainArea(),
            BuildHeader());
    }

    // An answer leaves the line that it answers standing, so the other two bubbles make room for the player's as well.
    private Node BuildMainArea() => _mainArea.Holding(
        _tapHint.Hidden().At(Anchor.BottomRight).With(new PopupPosition(HintLevel, Bubbles)),
        _authorBubble.At(Anchor.BottomEdge).With(new PopupPosition(BubbleLevel, _choicesPanel, _playerBubble)),
        _views.NpcBubble.At(Anchor.BottomEdge).With(new PopupPosition(BubbleLevel, _choicesPanel, _playerBubble)),
        _playerBubble.At(Anchor.BottomRight).Inset((2 * Theme.Margin, 0, 0, 0)).With(new PopupPosition(BubbleLevel, _choicesPanel))
            .Rounded(new Corners(Theme.Radius, Theme.Radius, Theme.SmallGap, Theme.Radius)),
        _choicesPanel.At(Anchor.BottomEdge).Shifted(0, Theme.Margin),
        _views.OfflinePopup.At(Anchor.BottomEdge).Shifted(0, Theme.Margin));

    /// <summary>
    /// The shop button starts hidden. Priced answers and the offline popup bring it up, and
    /// ProcessMessages hides it again before a single message.
    /// </summary>
    private Node BuildHeader() => new Row(Theme.Gap)
    {
        Buttons.Back(Back, Theme.Glass),
        _views.SympathyUp.Sized(440, 88),
        new Spacer(),
        _views.ShopButton.Hidden(),
    }.Tall(Theme.HeaderHeight).Padded((Theme.Margin, 0)).At(Anchor.TopEdge);

    /// <summary>The pieces of the screen that need services of their own.</summary>
    public sealed record Views(
        RendezvousCharacter Character,
        NpcRendezvousItem NpcBubble,
        OfflineRendezvousItem OfflinePopup,
        SympathyUpController SympathyUp,
        GemBalanceButton ShopButton,
        LevelUpController LevelUp,
        ImageViewer ImageViewer,
        VideoViewer VideoViewer,
        Func<ShopPopupController> NewShopPopup,
        PopupLayer Popups);
}
