/*
 * Follows purchases from the click on an item to what the item hears, what the ledger records and
 * what the lots count. Each test gets its own TestShop, sets the store's failure there, and
 * answers the purchase sheet as a player would. Results arrive only as the game loop is stepped,
 * so every click is followed by a step or a wait before anything is asserted.
 */
using Brindlecove.Platform.Local;
using Brindlecove.Tellmoor.Shop.Purchasing;

namespace Brindlecove.Tellmoor.Tests.Shop;

public sealed class PurchasingTests : IDisposable
{
    private readonly TestShop _shop = new();

    public void Dispose() => _shop.Dispose();

    [Theory]
    [InlineData(StoreFailure.None, true, "pack2: 70")]
    [InlineData(StoreFailure.None, false, "pack2: UserCancelled")]
    [InlineData(StoreFailure.Declined, true, "pack2: PaymentDeclined")]
    [InlineData(StoreFailure.Timeout, true, "pack2: Timeout")]
    public void A_purchase_is_reported_once_for_the_product_of_the_click_even_to_a_removed_item(
        StoreFailure failure, bool buy, string outcome)
    {
        // Written in capitals on purpose: the outcome still names pack2, so ids are matched
        // whatever their case.
        var item = _shop.Sell("PACK2");
        _shop.Fail(failure);
        item.Click();
        // The second click must not start another purchase, which is why a single "started" is
        // expected.
        item.Click();
        var sheet = _shop.Sheet();

        // From here the item changes its product, leaves the store, is clicked again and is
        // destroyed while the sheet is open. The result must still reach it and name the product
        // of the first click.
        item.ProductId = "pack6";
        _shop.Store.RemoveOfferItem(item);
        item.Click();
        item.Destroy();
        (buy ? sheet.Buy : (Action)sheet.Close)();
        _shop.Game.Pass(4);

        Assert.Equal(["started", outcome], item.Heard);
        Assert.Null(_shop.Platform.Sheets.Current);
        Assert.Equal(outcome == "pack2: 70", _shop.Ledger.Contains("Charged"));
    }

    [Fact]
    public void A_grant_that_cannot_be_saved_is_not_charged()
    {
        var item = _shop.Sell("pack2");
        item.Grant = () =>
        {
            // SQLite does not lower this limit below the present size, so the file simply cannot
            // grow any more and the text of 1,048,576 characters does not fit. The exception is
            // caught here, so the store has to notice the lost write by itself.
            _shop.Game.Db.Manager.Db!.ExecuteScalar<int>("PRAGMA max_page_count = 1");
            Assert.ThrowsAny<Exception>(() => _shop.Settings.Set("Gems", new string('x', 1 << 20)));
        };
        item.Click();
        _shop.Sheet().Buy();
        _shop.Game.Step(2);

        _shop.Game.ExpectError("full disk");
        Assert.Contains("Dropped", _shop.Ledger);
    }

    [Fact]
    public void A_silent_store_is_given_up_once_for_all_who_ask_and_can_be_asked_again()
    {
        _shop.Fail(StoreFailure.NoAnswer);
        var attempt = _shop.Store.Initialize();
        // While an attempt is running, callers get the same task; once it has failed, the next
        // call starts a new one.
        Assert.Same(attempt, _shop.Store.Initialize());
        Assert.False(_shop.Game.Run(attempt, seconds: 6));
        Assert.Empty(_shop.Store.GetPacks());

        _shop.Fail(StoreFailure.None);
        Assert.True(_shop.Game.Run(_shop.Store.Initialize()));
        Assert.Equal(
            ["pack0 PromoFree", "pack2 Normal", "pack3 MostPopular", "pack4 Normal", "pack5 Normal", "pack6 BestPrice"],
            _shop.Store.GetPacks().Select(pack => $"{pack.ProductId} {pack.Offer}"));
    }

    [Theory]
    [InlineData(-8)]
    [InlineData(9)]
    public void The_free_pack_pays_once_and_its_sale_lasts_four_hours_in_any_zone(int utcOffset)
    {
        _shop.Game.Clock.SetUtcOffset(utcOffset);
        var (item, twin) = (_shop.Sell("pack0"), _shop.Sell("pack0"));
        item.Click();
        twin.Click();
        _shop.Game.Step(2);
        // Two items offer the same free pack, and between them only one may hear an outcome. Lines
        // reading "started" are not counted.
        Assert.Single(item.Heard.Concat(twin.Heard), heard => heard.StartsWith("pack0"));
        Assert.Empty(_shop.Lots.All);

        // 239 minutes is just inside the four hours and 241 just outside. After that a click buys
        // nothing: the item hears of a change and offers pack1.
        _shop.Game.Clock.Advance(TimeSpan.FromMinutes(239));
        Assert.True(_shop.Store.PrepareOfferItem(item) is { Offer: Product.OfferType.Promo, Quantity: 33 });

        _shop.Game.Clock.Advance(TimeSpan.FromMinutes(2));
        item.Heard.Clear();
        item.Click();
        Assert.Equal(["changed"], item.Heard);
        Assert.Equal("pack1", _shop.Store.PrepareOfferItem(item)?.ProductId);
    }

    [Fact]
    public void Purchases_are_counted_on_top_of_the_stored_lots_of_which_a_broken_one_is_skipped()
    {
        // The bar separates the entries: the first is empty, the second is good and the third is
        // cut off. The good one goes from 1 to 2, and the broken one is reported and dropped on
        // the next save.
        _shop.Settings.Set("LotOfferData", """|{"Id":"pack2","Count":1}|{"Id":|""");
        _shop.Buy("pack2");
        _shop.Buy("Offer_GoodStart");

        _shop.Game.ExpectError("unreadable part of LotOfferData");
        Assert.Equal("""{"Id":"pack2","Count":2}|{"Id":"offer_goodstart","Count":1}""", _shop.Settings.GetString("LotOfferData"));
    }
}
