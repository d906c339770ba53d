namespace Brindlecove.Tellmoor.Match.UI;

public sealed partial class MatchController
{
    private const float ButtonSize = 160;
    private const float BackButtonSize = 112;

    // Each card's holder is as wide as the screen, so a move by its width takes the card wholly out of view.
    private readonly Node _top = new Node().Padded((Theme.Margin, 0)).Named("Top card");
    // The card behind is hidden by its opacity, so that it keeps its layout and its print between drags.
    private readonly Node _behind = new Node { Opacity = 0 }.Padded((Theme.Margin, 0)).Untouchable();
    private readonly SwipeStamp _stamp = new();
    private readonly SwipeTutorialController _tutorial = new();
    private readonly EmptyState _empty = new("love-letter", "That's everyone for now", "Meanwhile, your chats are waiting.");
    private readonly Row _buttons = new(56, Alignment.Center) { Height = ButtonSize + 72 };
    private readonly Button _skipButton = Buttons.Round("x", size: ButtonSize).Named("Skip");
    private readonly Button _backButton = Buttons.Round("arrow-counter-clockwise", size: BackButtonSize, tint: Theme.Gold).Named("Undo");

    private readonly Button _likeButton =
        Buttons.Round("heart-fill", size: ButtonSize, fill: Theme.Action, sound: AudioService.SoundType.Like).Named("Like");

    private Node[] Build() =>
    [
        new Column
        {
            new Node { _empty, _behind.Holding(_secondCard), _top.With(_swipe).Holding(_firstCard, _stamp), _tutorial }.Growing(),
            _buttons.Holding(new Node { _backButton }.Sized(BackButtonSize), _skipButton, _likeButton, new Node().Sized(BackButtonSize)),
        },
        _blockerController,
    ];
}
