/*
 * Follows special offers from the moment they are earned to their payment, expiry or dismissal.
 * Tests seed the settings so that an offer is due at the start or on entering the shop, then act
 * both as the player and as the store's payment sheet. Gem totals show what was delivered.
 */
using Brindlecove.Tellmoor.Offers;
using Brindlecove.Tellmoor.Shop.UI.Offers;

namespace Brindlecove.Tellmoor.Play;

public sealed class OfferTests
{
    /// <summary>Having spent 50 gems earns the first offer: 80 gems and 10 more, for a day.</summary>
    private static Driver BigSpender(Language language = Language.English) =>
        Driver.Start(gems: 5, language, saved: save => save.Settings.Set("PlayerSpendGems", -50));

    [Theory]
    [InlineData(Language.English, "Ends in 23 h")]
    [InlineData(Language.Russian, "Осталось 23 ч")]
    public void An_offer_shows_once_lives_on_as_a_tile_and_pays_with_its_bonus(Language language, string timer)
    {
        using var game = BigSpender(language);
        game.Sees(timer);
        game.Sees("199 ¤");
        game.Back();

        game.Restart(after: TimeSpan.FromHours(2)).Tap("Tab.Shop");
        // Of the 24 hours two have passed, and a few seconds more, so the tile shows just under 22
        // hours.
        game.Sees("21:59:");
        game.Pass(1);
        Assert.Empty(game.All<OfferPanel>());
        game.DoubleTap("99 ¤");
        game.PayInStore();

        game.Restart().Pass(1);
        // 5 + 80 + 10 = 95. The double tap made one order, and the restarts neither paid again nor
        // repeated the events.
        Assert.Equal(95, game.Gems);
        Assert.Equal(["offer_goodstart 99 Charged"], game.Orders);
        Assert.Empty(game.All<OfferBase>());
        Assert.Equal("Offer_GoodStart", Assert.Single(game.Sent("show_offer"))["type"]);
        Assert.Equal(99m, Assert.Single(game.Sent("purchase_offer"))["revenue"]);
    }

    [Fact]
    public void A_first_pack_that_is_nearly_spent_earns_an_offer_on_the_way_into_the_shop_and_the_next_one_waits_its_turn()
    {
        using var game = Driver.Start(gems: 8, saved: save => save.Settings.Set("LotOfferData", """{"Id":"pack1","Count":1}"""));
        game.Tap("Tab.Shop");
        game.Find<OfferPanel>(panel => panel.ProductId == "offer_superdeal");

        game.Get<IOfferService>().CheckOffer(OfferType.Offer_ContinueTheDate, 30).Forget();
        // The second offer is due now but must wait until the open panel is closed.
        game.Pass(1);
        Assert.Single(game.All<OfferPanel>());

        game.Back();
        game.Find<OfferPanel>(panel => panel.ProductId == "offer_continuethedate");
    }

    [Fact]
    public void An_offer_that_runs_out_under_the_stores_sheet_still_delivers()
    {
        using var game = BigSpender();
        var panel = game.Find<OfferPanel>();
        game.Tap("99 ¤");
        game.Clock.Advance(TimeSpan.FromDays(2));
        // The offer's day is over and its panel gone while the payment sheet is still open; the
        // purchase must nevertheless bring all 90 gems.
        game.RunUntil(() => !panel.Exists);
        game.PayInStore();

        Assert.Equal(95, game.Gems);
        // The tap would fail if something left over from the purchase still covered the menu.
        game.Tap("Tab.Chats");
    }

    [Fact]
    public void A_cancelled_purchase_leaves_the_offer_open_and_a_scene_change_ends_its_showing()
    {
        using var game = BigSpender();
        game.Tap("99 ¤");
        game.CancelInStore();
        Assert.True(game.CanTap("99 ¤"));

        // The offer is still open when the scene changes. If its showing didn't end there, the
        // next offer would wait behind it for ever.
        game.OpenLink("tellmoorgame://open/chat?name=mira").ReachScene(UiConfig.ChatScene);
        game.Get<IOfferService>().CheckOffer(OfferType.Offer_KeepStoryGoing, 30).Forget();
        game.Find<OfferPanel>(panel => panel.ProductId == "offer_keepstorygoing");
        Assert.Equal(5, game.Gems);
    }
}
