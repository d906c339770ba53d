using Brindlecove.Tellmoor.Chats.UI;
using Brindlecove.Tellmoor.Shop.UI.Offers;
using Brindlecove.Tellmoor.UI.PlatformSheets;

namespace Brindlecove.Tellmoor.Play;

/// <summary>
/// What a screen asks of the services that outlive it (the offers' schedule, the notifications' permission, the platform's sheets,
/// the back key) ends or is handed back when the player is taken elsewhere at any frame, and what is meant to outlive the screen
/// goes on.
/// </summary>
public sealed class LastingServiceTests
{
    private const string Mira = "tellmoorgame://open/chat?name=mira";
    private const string Jun = "tellmoorgame://open/chat?name=jun";
    private const string Catalog = "tellmoorgame://open/catalog";

    public enum Away
    {
        /// <summary>The back key, or the chat's own back button.</summary>
        Back,

        /// <summary>A link to a tab of the main screen.</summary>
        TabLink,

        /// <summary>A link to another chat.</summary>
        ChatLink,

        /// <summary>The restart inside the running game that loading a cloud copy makes.</summary>
        InGameRestart,
    }

    /// <summary>
    /// Mira's wait, with too few gems to skip it, offers to bring her back faster 5 s after it is shown. Taken away before that, the
    /// player sees the offer nowhere; back at the wait, it comes after all.
    /// </summary>
    [Theory]
    [InlineData(Away.Back)]
    [InlineData(Away.TabLink)]
    [InlineData(Away.ChatLink)]
    [InlineData(Away.InGameRestart)]
    public void An_offer_whose_wait_is_cut_short_comes_at_its_next_chance(Away away)
    {
        using var game = Driver.Start(gems: 10);
        game.OpenLink(Mira).ReachScene(UiConfig.ChatScene).PlayUntil("Mira will be back in");
        foreach (var frame in (int[])[0, 60, 200])
        {
            if (game.Scene != UiConfig.ChatScene)
                game.OpenLink(Mira).ReachScene(UiConfig.ChatScene).Sees("Mira will be back in");
            game.Step(frame);
            TakeAway(game, away);
            game.Pass(6);
            Assert.False(
                game.All<OfferPanel>().Any() || game.Sent("show_offer").Any(),
                $"Taken away at frame {frame} of the offer's wait, the player was offered it in {game.Scene}.");
        }

        game.OpenLink(Mira).ReachScene(UiConfig.ChatScene);
        game.Find<OfferPanel>(panel => panel.ProductId == "offer_bringherbackfaster", seconds: 6);
    }

    /// <summary>
    /// The notifications' permission is asked for shortly after the player leaves a chat. Whatever takes them on from the main screen
    /// meanwhile, the request goes on, and the reminders are scheduled once the window comes back from the task bar.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("list")]
    [InlineData(Away.TabLink)]
    [InlineData(Away.ChatLink)]
    public void The_permission_that_leaving_a_chat_asks_for_is_asked_whatever_comes_next(object? next)
    {
        foreach (var frame in (int[])[0, 12, 24, 48])
        {
            using var game = Driver.Start();
            game.OpenChat("mira");
            game.Back();
            game.Step(frame);
            switch (next)
            {
                case "list":
                    game.Get<ScenarioOpener>().OpenChat("jun", "chat_list").Forget();
                    break;
                case Away way:
                    TakeAway(game, way);
                    break;
            }
            game.Pass(2);
            game.Loop.SetPaused(true);
            game.Step();
            game.Loop.SetPaused(false);
            game.Pass(1);

            Assert.True(
                File.Exists(Path.Combine(game.DataFolder, "platform", "notifications.json")),
                $"Taken on by {next ?? "nothing"} at frame {frame} of the leave, the game scheduled no notification.");
        }
    }

    /// <summary>
    /// The store's sheet for a pack or an offer, which a payment that outlives its screen opens, and the account sheet, which the
    /// sign-in popup opens, are closed as cancelled by the in-game restart: the new run charges nothing and signs nobody in. The
    /// account sheet belongs to the main screen's stay, and closes with a link to a chat too; the store's sheet stays over the chat,
    /// and pays there. A link to another tab ends no stay.
    /// </summary>
    [Theory]
    [InlineData("pack", Away.InGameRestart)]
    [InlineData("offer", Away.InGameRestart)]
    [InlineData("account", Away.InGameRestart)]
    [InlineData("pack", Away.ChatLink)]
    [InlineData("offer", Away.ChatLink)]
    [InlineData("account", Away.ChatLink)]
    public void A_sheet_ends_with_what_asked_for_it(string sheet, Away away)
    {
        using var game = sheet == "offer"
            ? Driver.Start(gems: 5, saved: save => save.Settings.Set("PlayerSpendGems", -50))
            : Driver.Start(gems: 5, tab: sheet == "pack" ? UiConfig.MainMenuButton.Shop : UiConfig.MainMenuButton.UserProfile);
        switch (sheet)
        {
            case "pack":
                game.Tap("299 ¤");
                game.Find<PurchaseSheetView>();
                break;
            case "offer":
                game.Find<OfferPanel>();
                game.Tap("99 ¤");
                game.Find<PurchaseSheetView>();
                break;
            default:
                game.Tap("Sign in");
                game.Tap("Choose an account");
                game.Find<AccountSheetView>();
                game.Type("mira@example.com");
                break;
        }

        TakeAway(game, away);
        game.Pass(1.5);
        var outlives = sheet != "account" && away != Away.InGameRestart;
        Assert.Equal(outlives, game.Platform.Sheets.Current is not null);
        if (outlives)
        {
            game.PayInStore();
            Assert.Equal(sheet == "pack" ? ["pack3 299 Charged"] : ["offer_goodstart 99 Charged"], game.Orders);
            Assert.True(game.Gems > 5);
            return;
        }

        Assert.Empty(game.All<SheetView>());
        Assert.Empty(game.Orders);
        Assert.Equal(5, game.Gems);
        Assert.Equal(AuthenticationSystem.Guest, game.Account.System);
        if (sheet == "account")
            game.ExpectError("cancelled");
    }

    /// <summary>
    /// The back key during a chat's opening, before its spinner takes the key, reaches nothing of the main screen that is being left,
    /// and never the game's quit: the chat opens. Once it has, the key leaves it.
    /// </summary>
    [Theory]
    [InlineData("list")]
    [InlineData("link")]
    [InlineData("link after a tab's link")]
    public void The_back_key_during_a_chats_opening_does_nothing(string opening)
    {
        foreach (var frame in (int[])[0, 1, 2, 4, 8, 12])
        {
            using var game = Driver.Start(tab: UiConfig.MainMenuButton.Chats);
            game.PlayOffScreen("mira");
            game.Pass(1);
            if (opening == "list")
            {
                game.Tap(game.Find<ChatItem>());
            }
            else
            {
                if (opening != "link")
                    game.OpenLink(Catalog);
                game.OpenLink(Jun);
            }
            game.Step(frame);
            var isOpen = game.Scene == UiConfig.ChatScene;
            game.Back();
            game.Pass(2);

            var expected = isOpen ? UiConfig.MainScene : UiConfig.ChatScene;
            Assert.True(
                !game.Loop.IsQuitRequested && game.Scene == expected,
                $"Back at frame {frame} of the opening: the game {(game.Loop.IsQuitRequested ? "quit" : "went on")} on {game.Scene}.");
        }
    }

    /// <summary>
    /// Work that a screen hands on, because a half of it would leave the game's own state torn, goes to its end whatever takes the
    /// player away meanwhile: a change of language leaves the texts and the stored choice in the same language.
    /// </summary>
    [Theory]
    [InlineData(Away.TabLink)]
    [InlineData(Away.ChatLink)]
    public void A_change_of_language_that_the_player_is_taken_from_goes_to_its_end(Away away)
    {
        foreach (var frame in (int[])[0, 1, 2, 3, 5, 8])
        {
            using var game = Driver.Start(tab: UiConfig.MainMenuButton.UserProfile);
            game.Tap("Settings");
            game.Tap("Language");
            game.Tap("Русский");
            game.Step(frame);
            TakeAway(game, away);
            game.Pass(3);

            var loc = game.Get<ILocalization>();
            Assert.True(
                (game.Get<IPlayer>().Language, loc.Language, loc.Initialized) == (Language.Russian, Language.Russian, true),
                $"Taken away at frame {frame} of the change, the player speaks {game.Get<IPlayer>().Language}, the texts are in {loc.Language}, ready: {loc.Initialized}.");
        }
    }

    private static void TakeAway(Driver game, Away away)
    {
        switch (away)
        {
            case Away.Back:
                game.Back();
                break;
            case Away.TabLink:
                game.OpenLink(Catalog);
                break;
            case Away.ChatLink:
                game.OpenLink(Jun);
                break;
            case Away.InGameRestart:
                game.RestartInGame();
                break;
        }
    }
}
