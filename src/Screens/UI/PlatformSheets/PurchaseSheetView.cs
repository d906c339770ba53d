/*
 * Lays out the sheet that asks the player to confirm a local purchase. Everything is built once in
 * the constructor from the sheet's product, and the two buttons hand the answer back through the
 * sheet's Close and Buy.
 */
using Brindlecove.Platform.Local;

namespace Brindlecove.Tellmoor.UI.PlatformSheets;

public sealed class PurchaseSheetView : SheetView
{
    public PurchaseSheetView(PurchaseSheet sheet)
        : base("storefront-fill", "Local store")
    {
        var product = sheet.Product;
        // Payouts of 100 and 20 give 120, which goes to the title caption; without payouts the sum
        // is 0 and books replace the gem.
        var gems = product.Payouts.Sum(payout => payout.Quantity);
        Content.Add(
        [
            new Card
            {
                new Row(Theme.Gap)
                {
                    new Prop(gems > 0 ? "gem" : "books", 112),
                    new Caption(product.Title, Theme.Heading, gems).Growing(),
                    new Label(product.PriceLabel, Theme.Heading).Colored(Theme.Gold).AsLiteral(),
                },
            },
            new Row(Theme.SmallGap, Alignment.Center)
            {
                new Icon("shield-check", 44, Theme.Online),
                new Caption("No real money is charged", Theme.Hint).Shrinking(),
            }.Padded((0, Theme.SmallGap)),
            new Grid(2, Theme.Gap) { Buttons.Quiet("Cancel", sheet.Close).AsBackButton(), Buttons.Primary("Buy", sheet.Buy).Named("Pay") },
        ]);
    }
}
