/*
 * Plays the main menu through a Driver: how panels slide between tabs, which tab is stored and
 * reopened, how the shop is reached when gems run short, what the badges count and what the back
 * key closes. The tests tap tabs by name, let game time pass for a slide or a badge to settle, and
 * then read the open tab or the panels on stage. Several assert in the middle of a slide on
 * purpose, so the lengths of their waits matter.
 */
using Brindlecove.Tellmoor.App.Installers;
using Brindlecove.Tellmoor.Catalog.UI;
using Brindlecove.Tellmoor.Chats.UI;
using Brindlecove.Tellmoor.Core.Notifications;
using Brindlecove.Tellmoor.Profile.UI;
using Brindlecove.Tellmoor.Shop.UI.Offers;
using static Brindlecove.Tellmoor.Core.Configs.UiConfig;

namespace Brindlecove.Tellmoor.Play;

public sealed class MainMenuTests
{
    private const string TabKey = "Brindlecove.Tellmoor.UI.MainScreen.MenuController.MainMenuTab";

    [Fact]
    public void A_panel_comes_from_the_side_of_its_tab_and_no_tab_answers_until_the_old_one_has_left()
    {
        using var game = Driver.Start();
        game.Pass(0.5);
        var catalog = game.Find<CatalogController>();

        game.Tap("Tab.Chats");
        game.Pass(0.1);
        var chats = game.Find<ChatsScreenController>();
        // In mid-slide the old panel is on its way out to the left of x = 540 while the new one is
        // still to the right of it.
        Assert.True(catalog.WorldRect.Center.X < 540 && chats.WorldRect.Center.X > 540);
        // Taps the place of the Shop tab directly, because the tab isn't meant to answer during
        // the slide; Chats stays the open one.
        game.TapAt(game.Tab(MainMenuButton.Shop).WorldRect.Center);
        Assert.Equal(MainMenuButton.Chats, game.OpenTab);

        game.Tap("Tab.Catalog");
        game.Pass(0.1);
        // On the way back the positions are the same but the movement is reversed: the catalog
        // returns from the left, the side of its tab.
        Assert.True(catalog.WorldRect.Center.X < 540 && chats.WorldRect.Center.X > 540);
        game.Pass(0.3);
        Assert.Equal((true, false), (catalog.IsActiveAndEnabled, chats.IsActiveAndEnabled));
    }

    [Fact]
    public void The_tab_is_stored_by_its_number_and_the_first_visit_is_reported_once()
    {
        using var game = Driver.Start();
        game.Tap("Tab.Chats");

        // The number is what later starts read, so renumbering the tabs would send players with a
        // stored 4 elsewhere. The default of -1 would show that nothing had been stored.
        Assert.Equal(4, game.Get<ISettingsRepository>().GetInt(TabKey, -1));
        Assert.Equal(MainMenuButton.Chats, game.Restart().OpenTab);
        Assert.Single(game.Sent("show_first_time_main_screen"));
    }

    [Fact]
    public void A_stored_tab_that_does_not_exist_opens_the_first()
    {
        // The cast makes a value outside the enum, as a damaged or foreign setting might.
        using var game = Driver.Start(tab: (MainMenuButton)17);

        game.ExpectError("Invalid tab index: 17");
        Assert.Equal(MainMenuButton.Match, game.OpenTab);
    }

    [Fact]
    public void Missing_gems_open_the_shop_also_in_the_middle_of_a_slide()
    {
        using var game = Driver.Start(gems: 5);
        game.Tap("Tab.Chats");
        // One gem more than the player has, asked for while the slide to Chats is still running.
        game.Get<IPlayer>().RequestGems(6);
        game.Pass(0.5);

        // Inside the shop the gem counter can't be tapped and the profile button can; after
        // leaving, it is the other way round.
        Assert.Equal((MainMenuButton.Shop, false, true), (game.OpenTab, game.CanTap("Gems"), game.CanTap("user-fill")));
        Assert.Empty(game.All<CatalogController>().Concat<Node>(game.All<ChatsScreenController>()));

        game.Tap("Tab.Chats");
        game.Pass(Pressable.SettleSeconds);
        Assert.Equal((true, false), (game.CanTap("Gems"), game.CanTap("user-fill")));
    }

    [Fact]
    public void The_super_deal_comes_with_a_switch_to_the_shop_but_not_with_a_start_on_it()
    {
        using var game = Driver.Start(
            gems: 5, tab: MainMenuButton.Shop, saved: save => save.Settings.Set("LotOfferData", """{"Id":"pack1","Count":1}"""));
        // Gives the offer time to appear, so that its absence after a start on the shop tab means
        // something.
        game.Pass(3);
        Assert.Empty(game.All<OfferPanel>());

        game.Tap("Tab.Chats");
        game.Tap("Gems");
        game.Find<OfferPanel>(seconds: 3);
    }

    [Fact]
    public void Badges_count_what_waits_and_follow_it()
    {
        using var game = Driver.Start();
        // The order is profile, achievements, chats. Setting a name takes the profile from 2 to 1,
        // three opened photos give one achievement, and a new chat counts 1 until it has been
        // answered.
        Assert.Equal((2, 0, 0), Badges());

        game.Run(game.Get<IPlayer>().SetName("Sam"));
        game.Get<IAchievementService>().IncreaseAmount(AchievementType.OpenPhoto, 3);
        game.BeginChat("ines");
        Assert.Equal((1, 1, 1), Badges());

        game.PlayOffScreen("ines", answers: 1);
        Assert.Equal((1, 1, 0), Badges());

        (int, int, int) Badges()
        {
            game.Pass(0.4);
            return (Badge(MainMenuButton.UserProfile), Badge(MainMenuButton.Achievements), Badge(MainMenuButton.Chats));
        }

        // A tab without a badge counts as 0, while two badges on one tab would throw.
        int Badge(MainMenuButton tab) => game.All<CountBadge>(game.Tab(tab)).SingleOrDefault()?.Count ?? 0;
    }

    [Fact]
    public void The_back_key_closes_the_newest_thing_first_and_quits_only_at_the_root()
    {
        using var game = Driver.Start(tab: MainMenuButton.Shop);
        game.Tap("user-fill");
        var profile = game.Find<UserProfilePopupController>();
        var noConnection = game.Get<INoConnectionNotification>().Show(ConnectionIssue.Default);
        game.Get<ISpinner>().Show();

        // The spinner is on top, so the first press closes nothing. With it gone, the presses
        // close the connection popup, then the profile, and the last one asks to quit.
        Assert.Equal((false, true, false), AfterBack());
        game.Get<ISpinner>().Close();
        Assert.Equal((true, true, false), AfterBack());
        Assert.Equal((true, false, false), AfterBack());
        Assert.Equal((true, false, true), AfterBack());

        (bool PopupClosed, bool ProfileOpen, bool Quit) AfterBack()
        {
            game.Back();
            game.Pass(0.5);
            return (noConnection.IsCompleted, profile.Active, game.Loop.IsQuitRequested);
        }
    }

    [Fact]
    public void A_build_without_any_store_service_opens_every_tab_and_plays_a_chat()
    {
        using var game = Driver.Start(setup: new Setup { Overrides = new() { WithoutStoreServices = true } });
        foreach (var tab in Enum.GetValues<MainMenuButton>())
            game.Tap($"Tab.{tab}");

        game.OpenChat("mira").Sees("Who is this?");
        // The dummy service takes the place of the store's, so code that asks for notifications
        // still gets an object.
        Assert.IsType<DummyNotificationService>(game.Get<INotificationService>());
    }
}
