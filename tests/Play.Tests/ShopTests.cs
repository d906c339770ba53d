/*
 * Plays the shop through its screen: packs, the free gift, rewarded ads, slow or failing stores,
 * and the top-up popup. Tests mostly start with OpenShop, at 100 gems on the shop tab, tap
 * captions, and then compare gems, store orders and sent events. SetPlatform changes how the store
 * and the ads behave in mid-game, and moving the clock ends sales and waits. Several tests restart
 * the game to see that the balance was saved.
 */
using Brindlecove.Platform.Local;
using Brindlecove.Tellmoor.Shop.UI;
using Brindlecove.Tellmoor.UI.PlatformSheets;
using Brindlecove.Tellmoor.UI.Popups;
using static Brindlecove.Tellmoor.Core.Configs.UiConfig;

namespace Brindlecove.Tellmoor.Play;

public sealed class ShopTests
{
    [Fact]
    public void A_pack_is_charged_at_the_price_shown_delivered_once_and_kept()
    {
        using var game = OpenShop();
        // The second tap must not buy again: one order and one event are expected below.
        game.DoubleTap("299 ¤");
        game.Sees("No real money is charged");
        game.PayInStore();

        Assert.Empty(game.All<ProgressSpinner>());
        Assert.Equal(["pack3 299 Charged"], game.Orders);
        Assert.Single(game.Sent("purchase"));
        // The pack adds 160 to the 100 gems, and the restart shows that they were saved.
        Assert.Equal(260, game.Restart().Gems);
    }

    [Theory]
    [InlineData(StoreFailure.None, false)]
    [InlineData(StoreFailure.Declined, false)]
    [InlineData(StoreFailure.Timeout, true)]
    public void A_purchase_that_fails_costs_nothing_and_lets_the_player_go_on(StoreFailure failure, bool blamesConnection)
    {
        // With StoreFailure.None the player backs out of the sheet; in the other cases the payment
        // itself fails.
        using var game = OpenShop();
        game.SetPlatform(new PlatformSettings { Store = failure });
        game.Tap("149 ¤");
        game.Find<PurchaseSheetView>();
        (failure == StoreFailure.None ? game.Back : (Action)game.PayInStore)();
        game.RunUntil(() => !game.All<ProgressSpinner>().Any(), seconds: 5);

        Assert.Equal((100, blamesConnection), (game.Gems, game.Shows("No connection")));
        Assert.Empty(game.Orders);
        // Backing out sends no event, while a payment that fails still sends one.
        Assert.Equal(failure == StoreFailure.None ? 0 : 1, game.Sent("purchase").Count());
    }

    [Fact]
    public void The_free_pack_is_claimed_and_its_sale_runs_out_west_of_greenwich()
    {
        var clock = new ManualClock();
        clock.SetUtcOffset(-8);
        using var game = OpenShop(new Setup { Clock = clock });
        game.Tap("Free");
        game.Sees("03:59:58");
        // The gift adds 5 gems and puts a pack on sale at 49 for four hours.
        Assert.Equal((105, true), (game.Gems, game.CanTap("49 ¤")));
        Assert.Equal(5, Assert.Single(game.Sent("freepack"))["award"]);

        clock.Advance(TimeSpan.FromHours(4));
        // With the four hours over, the tile moves on to pack1 at 99.
        game.RunUntil(() => game.CanTap("99 ¤"), seconds: 2);
        Assert.Equal(("pack1", false), (game.Find<ShopItem>().ProductId, game.CanTap("49 ¤")));
    }

    [Fact]
    public void A_stored_balance_below_zero_is_damage_that_reads_as_none_and_takes_nothing_of_the_next_gift()
    {
        const string damage = "Name=PlayerGems).Value holds -5, which is out of 0..2147483647; it is damaged and reads as 0";
        using var game = Driver.Start(gems: -5, tab: MainMenuButton.Shop);
        game.Tap("Free");
        game.Pass(1);

        // The damaged -5 counts as 0 before the gift is added; added to -5, the gift would leave
        // 0.
        Assert.Equal(5, game.Gems);
        // Logged once, though the balance is read more than once.
        Assert.Single(game.Log, line => line.Level == LogLevel.Error && line.Text.Contains(damage));
        game.ExpectError(damage);
        Assert.Equal(5, game.Restart().Gems);
    }

    [Fact]
    public void A_balance_at_the_top_of_its_range_stops_there_and_says_so()
    {
        // Two below the top, so the gift of 5 would overflow an int and wrap round to a negative
        // balance.
        using var game = Driver.Start(gems: int.MaxValue - 2, tab: MainMenuButton.Shop);
        game.Tap("Free");
        game.Pass(1);

        Assert.Equal(int.MaxValue, game.Gems);
        Assert.True(game.Logged($"Gems: {int.MaxValue - 2} + 5 stops at {int.MaxValue}"));
        Assert.Equal(int.MaxValue, game.Restart().Gems);
        game.Sees($"{int.MaxValue}");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(0.12)]
    public void A_double_click_on_the_free_pack_claims_it_and_leaves_the_price_that_takes_its_place_alone(double apart)
    {
        using var game = OpenShop();
        game.RunUntil(() => game.CanTap("Free"));
        // Taken before the first tap, because the label is gone once the pack is claimed.
        var spot = game.TapPoint(game.Find<Label>(label => label.PlainText == "Free"))!.Value;

        game.TapAt(spot);
        game.Pass(apart);
        // By now the 49 price may stand at this spot, and the tap must not open its purchase
        // sheet.
        game.TapAt(spot);
        game.Pass(1);

        Assert.Equal((105, false), (game.Gems, game.Shows("No real money is charged")));
        // A second later the same price can be bought, so it was held back only briefly.
        game.Tap("49 ¤");
        game.Sees("No real money is charged");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void What_was_on_sale_at_the_click_is_delivered_though_the_tile_moves_on_or_goes(bool leavesScene)
    {
        using var game = OpenShop();
        game.Tap("Free");
        // Right after the claim the new price does not take taps yet.
        Assert.False(game.CanTap("49 ¤"));
        game.Tap("49 ¤");
        game.Find<PurchaseSheetView>();
        // Either the scene is loaded afresh under the open sheet, or five hours pass and the
        // four-hour sale runs out.
        if (leavesScene)
        {
            game.Run(UiExtensions.OpenSceneWithDelay(MainScene, 0, reload: true));
        }
        else
        {
            game.Clock.Advance(TimeSpan.FromHours(5));
        }

        game.Pass(1.5);
        game.PayInStore();

        // 100 gems, 5 from the gift and 33 from pack0, still charged at 49 although the tile
        // already shows pack1.
        Assert.Equal((138, "pack1"), (game.Gems, game.Find<ShopItem>().ProductId));
        Assert.Equal(["pack0 49 Charged"], game.Orders);
    }

    [Fact]
    public void The_ad_row_pays_for_whole_videos_up_to_its_limit_and_then_cools_down()
    {
        using var game = OpenShop();
        game.Tap("Watch");
        game.Sees("Reward in 3");
        // Leaves with seconds still to go, which pays nothing and does not count: the row still
        // reads 0/3 below.
        game.Back();
        game.Pass(0.2);
        Assert.Equal(100, game.Gems);

        for (var watched = 0; watched < 3; watched++)
        {
            game.Sees($"{watched}/3");
            game.WatchAd("Watch");
        }

        game.Sees("00:59:57");
        // Three whole videos at 10 gems each.
        Assert.Equal((130, false), (game.Gems, game.CanTap("Watch")));
        Assert.Equal(3, game.Sent("ads").Count());

        game.Clock.Advance(TimeSpan.FromHours(1));
        // The next cycle offers two videos instead of three.
        game.Sees("0/2");
        game.RunUntil(() => game.CanTap("Watch"), seconds: 1);
    }

    [Theory]
    [InlineData(AdFailure.NoAd, "Rewarded video is unavailable! rewarded")]
    [InlineData(AdFailure.DisplayFails, "OnAdDisplayFailed")]
    public void An_ad_that_cannot_be_shown_says_so_and_the_next_one_can(AdFailure failure, string error)
    {
        using var game = OpenShop(new Setup { Platform = new PlatformSettings { Ads = failure } });
        // This error may come along with the expected one, so it is allowed but not required.
        game.AllowError("OnAdLoadFailed");
        game.Tap("Watch");
        // Repaired right after the tap, so that only this one ad fails.
        game.SetPlatform(new PlatformSettings());
        game.Sees("The video didn’t load");
        game.ExpectError(error);

        game.Tap("OK");
        game.WatchAd("Watch");
        // Only the second ad paid its 10 gems.
        Assert.Equal(110, game.Gems);
    }

    [Theory]
    [InlineData("watched")]
    [InlineData("closed early")]
    [InlineData("its button is destroyed")]
    public void The_music_stops_for_an_ad_and_comes_back_however_it_ends(string ending)
    {
        using var game = OpenShop();
        // Waits for the music first; otherwise its silence during the ad would prove nothing.
        game.RunUntil(() => game.IsMusicPlaying);
        game.Tap("Watch");
        game.Pass(1);
        Assert.False(game.IsMusicPlaying);

        (ending switch
        {
            "watched" => game.SitThroughAd,
            "closed early" => game.Back,
            _ => (Action)game.Find<AdItemView>().Destroy,
        })();

        // Holds for all three endings, even when the button that started the ad no longer exists.
        game.RunUntil(() => game.IsMusicPlaying, seconds: 3);
        Assert.Empty(game.All<AdSheetView>());
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void The_spinner_of_a_slow_store_comes_half_a_second_after_the_tab_is_opened(int frameRate)
    {
        using var game = Driver.Start(setup: new Setup { FrameRate = frameRate, Platform = new PlatformSettings { Store = StoreFailure.NoAnswer } });
        game.Pass(1);

        game.Tap("Tab.Shop");
        // One frame is taken off, so that the time counts from the start of the frame in which the
        // tab was opened.
        var opened = game.Loop.Time - game.FrameSeconds;
        game.RunUntil(() => game.All<LoadingRing>(game.Find<ShopController>()).Any(), seconds: 2);

        // The ring may come up to one frame late: by 0.533 s at 30 frames a second, by 0.507 s at
        // 144. The small slack below is for rounding.
        Assert.InRange(game.Loop.Time - opened, 0.5 - 1e-4, 0.5 + game.FrameSeconds);
    }

    [Fact]
    public void A_silent_store_is_explained_and_coming_back_while_it_is_asked_lists_each_pack_once()
    {
        using var game = OpenShop(new Setup { Platform = new PlatformSettings { Store = StoreFailure.NoAnswer } });
        game.Sees("Check your internet connection", seconds: 11);

        // Leaves and comes back twice while the store is still silent, so that several requests
        // for the list can overlap.
        foreach (var tab in new[] { "Chats", "Shop", "Chats", "Shop" })
            game.Tap(tab);

        game.SetPlatform(new PlatformSettings());
        game.Sees("1999 ¤");
        game.Pass(0.5);
        // Lists added by each return would give more than six tiles.
        Assert.Equal(6, game.Find<ShopController>().Subtree().OfType<ShopItem>().Count());
        Assert.Empty(game.All<ShopLoadingError>());
    }

    [Fact]
    public void The_top_up_popup_sells_too_and_the_shop_under_it_keeps_in_step()
    {
        using var game = OpenShop();
        var popup = game.Get<ShopPopupController>();
        popup.Show(notEnoughGems: true);
        game.Sees("Not enough gems!");
        game.Tap("Free");
        game.WatchAd("Watch");
        game.Back();

        // The popup is closed, so what is checked next is the shop beneath it.
        Assert.False(popup.Exists);
        // 5 gems from the gift and 10 from the video, both claimed in the popup, and the shop
        // shows the watched ad and the new price.
        Assert.Equal((115, true, true), (game.Gems, game.Shows("1/3"), game.CanTap("49 ¤")));
    }

    /// <summary>
    /// The sums in the tests start from these 100 gems.
    /// </summary>
    private static Driver OpenShop(Setup? setup = null) => Driver.Start(gems: 100, tab: MainMenuButton.Shop, setup: setup);
}
