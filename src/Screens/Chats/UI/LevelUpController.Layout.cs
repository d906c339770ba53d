/*
 * Builds the level-up panel and plays its entrance, while the rest of the class decides which
 * level is shown. The constructor calls Build once, before it hooks up the two reward buttons. The
 * texts start empty: ShowNext fills them for each level and then calls PopIn.
 */
using Brindlecove.Tellmoor.Shop.UI;
namespace Brindlecove.Tellmoor.Chats.UI;

public sealed partial class LevelUpController
{
    private readonly Picture _backgroundImage = new Picture().With(new EnvelopeImageCropper());
    private readonly Prop _heart = new("sparkling-heart", 176);
    private readonly Title _title = new("");
    private readonly Paragraph _text = new("");
    private readonly Label _gemsAmount = new("", Theme.Heading);
    private readonly Label _adGemsAmount = new("", Theme.Heading);
    private readonly Button _collectButton = new() { Name = "Collect", Fill = Theme.Surface };
    private readonly Button _adCollectButton = new() { Name = "CollectWithAd", Fill = Theme.Action };
    /// <summary>
    /// Holds both rewards, so that SetButtonsEnabled can dim and block them together.
    /// </summary>
    private readonly Row _buttons = new(Theme.Gap);
    private readonly Box _card =
        new(Theme.Raised, Theme.PopupRadius) { Padding = Theme.Margin, Margin = Theme.Margin, Anchor = Anchor.BottomEdge };

    private void Build(IPlayer player)
    {
        // The picture covers the screen's own gems button, so the gems need another to fly to.
        var balance = new GemBalanceButton(player).At(Anchor.TopRight).Inset((Theme.Margin, 40));
        balance.SetInteractable(false);
        _buttons.Add([Reward(_collectButton, _gemsAmount), Reward(_adCollectButton, _adGemsAmount, new Icon("video-camera-fill", 52))]);
        _card.Add(new Column(Theme.SmallGap) { _heart, _title, _text, _buttons.Inset((0, Theme.Gap, 0, 0)) });
        Add([_backgroundImage, balance, _card]);
        Add(new BackKeyBlocker());
    }

    /// <summary>
    /// Changes the given button and returns the same one; without a sign, the row holds just the
    /// gem and the amount.
    /// </summary>
    private static Button Reward(Button button, Label amount, params Node[] sign)
    {
        (button.Height, button.Corners, button.DisabledOpacity) = (Theme.ButtonHeight, Corners.Round, Buttons.DisabledOpacity);
        return button.Growing().WithFeedback().Holding(new Row(Theme.SmallGap, Alignment.Center) { sign, new Prop("gem", 52), amount });
    }

    /// <summary>
    /// The panel is reused for queued levels, so the card and heart are first put back to their
    /// starting state. The card then slides for 0.35 seconds, and the heart grows for 0.4 after it.
    /// </summary>
    private void PopIn()
    {
        (_card.Position, _heart.Scale) = (new Vector2(0, -720), Vector2.Zero);
        new Sequence(this)
            .Then(_card.MoveYTo(0, 0.35f).Eased(Eases.OutCubic))
            .Then(_heart.ScaleTo(1, 0.4f).Eased(Eases.OutBackBy(3)));
    }
}
