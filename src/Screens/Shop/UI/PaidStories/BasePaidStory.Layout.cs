/*
 * Builds the two looks of a story on sale, a carousel tile and a popup. Both place the view's own
 * SaleItem, Timer and BuyButton, which the rest of the class updates, so the price and countdown
 * need no code here. In both, the info button leads to ShowInfoHandler, and closing the popup
 * destroys the view without ending the sale.
 */
using Brindlecove.Tellmoor.Core.Configs;
using Brindlecove.Tellmoor.PaidStories.UI;
namespace Brindlecove.Tellmoor.Shop.UI.PaidStories;

// A story looks the same whichever way it is paid for, so both looks are here.
public abstract partial class BasePaidStory
{
    /// <summary>A page of the carousel. A tap beside its button tells more.</summary>
    protected Node BuildTile()
    {
        var (avatar, avatarSpinner) = (new Picture(fit: Fit.Cover).Rounded(Theme.Radius), new LoadingRing());
        // The avatar loads in the background with a spinner in its place, so the tile is returned
        // before the picture has arrived.
        avatar.SetSpriteSafelyWithColor(PaidConfig.Avatar.GetCopy().GetContentAsync()).WithLoadingObject(avatarSpinner, 0.2f).Forget();
        // The whole tile is a button that holds other buttons. Its pressed scale of 1 and the
        // missing hover highlight keep it still, so that only the inner buttons look pressable.
        var tile = new Button(ShowInfoHandler) { Fill = Theme.Surface, PressedScale = 1, HighlightsOnHover = false };
        return tile.Rounded(Theme.Radius).Holding(
            avatar,
            avatarSpinner,
            new Column(4)
            {
                new Caption(Config.CharacterName, Theme.Title),
                new Caption(Config.GetOfferMiniHeader(Game.Loc), Theme.Body) { MaxWidth = 520 }.LimitedTo(2),
                new Spacer(),
                new Row(Theme.SmallGap) { SaleItem, Timer }.Inset((0, 0, 0, Theme.SmallGap)),
                BuyButton,
            }.ItemsAt(Anchor.Left).Padded(40),
            Buttons.Round("info", ShowInfoHandler, size: 72, fill: Theme.Glass).At(Anchor.TopRight).Inset(Theme.Gap));
    }

    /// <summary>The popup that announces the story's sale.</summary>
    protected Node BuildPopup(PaidStoryPortrait portrait, params Node[] underButton) => new PicturePopup(
        portrait.Holding(
            SaleItem.At(Anchor.TopLeft).Inset(40),
            Timer.At(Anchor.Bottom).Inset(Theme.Gap),
            Buttons.Round("info", ShowInfoHandler, size: 88, fill: Theme.Glass).At(Anchor.BottomRight).Inset(Theme.Gap)),
        Destroy,
        [
            new Title(Config.GetOfferHeader(Game.Loc)),
            new Paragraph(Config.GetOfferDescription(Game.Loc)),
            BuyButton,
            .. underButton,
        ]);
}
