/*
 * Lays out an offer as two halves over a blurred, tinted background: title, gems and buy button on
 * the left, and a picture with the sale badge and countdown on the right. Price, timer and
 * purchase all come from OfferBase, which fills the controls placed here. A missing background
 * leaves its artwork with an empty key.
 */
using Brindlecove.Tellmoor.PaidStories.UI;

namespace Brindlecove.Tellmoor.Shop.UI.Offers;

/// <summary>A running offer as a page of the shop's carousel.</summary>
public sealed class OfferMini : OfferBase
{
    public OfferMini(OfferStatus status, OfferServices services)
        : base(status, services, hasCaption: false) => Add(
        [
            new Artwork(status.BackgroundPanel?.Key ?? "") { Blur = 60, Tint = Color.White.WithAlpha(0.55f) }.Rounded(Theme.Radius),
            new Row(Theme.Gap)
            {
                new Column(Theme.SmallGap)
                {
                    new Caption(status.Title, Theme.Heading).LimitedTo(2),
                    new Spacer(),
                    BuildPrize(Alignment.Start),
                    new Spacer(),
                    BuyButton,
                }.ItemsAt(Anchor.Left).At(Anchor.Fill).Growing(),
                new Node
                {
                    new Artwork(status.BackgroundMini?.Key ?? "").Rounded(36),
                    SaleItem.At(Anchor.TopRight).Inset(16),
                    Timer.At(Anchor.Bottom).Inset(16),
                }.Sized(360),
            }.Padded(40),
        ]);

    protected override string GetTimerText(TimeSpan left) => left.GetCountdownText();

    /// <summary>
    /// Autofac can supply this delegate itself: the caller passes the status, and the container
    /// resolves the services.
    /// </summary>
    public delegate OfferMini Factory(OfferStatus status);
}
