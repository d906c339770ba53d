/*
 * Presents an offer in a picture popup and records that it has been shown. OfferBase runs the sale
 * and the purchase; this class adds the layout, a longer countdown text and a way to close without
 * buying.
 */
namespace Brindlecove.Tellmoor.Shop.UI.Offers;

/// <summary>The popup with which an offer is made, once for each player.</summary>
public sealed class OfferPanel : OfferBase
{
    public OfferPanel(OfferStatus status, OfferServices services)
        : base(status, services, hasCaption: true)
    {
        var picture = new Node
        {
            new Artwork(status.BackgroundPanel?.Key ?? "").Rounded(PicturePopup.PictureCorners),
            SaleItem.At(Anchor.TopLeft).Inset(40),
            Timer.At(Anchor.Bottom).Inset(Theme.Gap),
        }.Tall(540);
        Add(new PicturePopup(
            picture, Close, new Title(status.Title), new Paragraph(status.Description), BuildPrize(Alignment.Center), BuyButton));
    }

    public event Action? OnClosed;

    protected override void OnAwake()
    {
        base.OnAwake();
        // Saved as soon as the popup awakes, so the offer counts as shown even if the player
        // closes it at once.
        Status.IsShow = true;
        Game.Offers.SaveOfferStatus(Status);
        Game.GameEvents.ShowOffer(Status.OfferType);
    }

    /// <summary>
    /// The two largest units are kept and the rest is dropped: 1 day, 2 hours and 30 minutes uses
    /// "DayHour" with 1 and 2.
    /// </summary>
    protected override string GetTimerText(TimeSpan left) => Game.Loc.Get("Expire in") + " " + left switch
    {
        { TotalDays: >= 1 } => Game.Loc.Get("DayHour", left.Days, left.Hours),
        { TotalHours: >= 1 } => Game.Loc.Get("HMin", left.Hours, left.Minutes),
        { TotalMinutes: >= 1 } => Game.Loc.Get("MinSec", left.Minutes, left.Seconds),
        _ => Game.Loc.Get("Sec", left.Seconds),
    };

    private void Close()
    {
        // Closing does not end the offer, so it raises OnClosed and leaves the status alone.
        OnClosed.SafeInvoke();
        Destroy();
    }

    public delegate OfferPanel Factory(OfferStatus status);
}
