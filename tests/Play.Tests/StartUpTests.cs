using System.Globalization;
using System.Text.Json;
using Brindlecove.Platform.Local;
using Brindlecove.Tellmoor.Core.Notifications;
using Brindlecove.Tellmoor.UI.Bootstrap;
using static Brindlecove.Tellmoor.Core.Configs.UiConfig;

namespace Brindlecove.Tellmoor.Play;

public sealed class StartUpTests
{
    private static readonly string[] Steps =
    [
        "start", "before_privacy_policy", "before_services_task", "before_content_task", "before_auth", "before_database",
        "before_app_update", "before_gender_selection", "before_live_ops", "before_open_scene",
    ];

    [Fact]
    public void A_first_launch_asks_twice_and_the_second_remembers_everything()
    {
        using var game = Driver.FirstLaunch();
        game.Tap("Read the privacy policy");
        Assert.StartsWith("https://", Assert.Single(game.OpenedUrls));
        game.Tap("Accept");

        game.Find<GenderSelectionPopup>();
        game.Pass(1);
        Assert.False(game.CanTap("Continue"));
        game.Tap("Women");
        game.Tap("Men");
        game.Tap("Continue");
        game.ReachFirstScene();

        Assert.Equal(MainMenuButton.Catalog, game.OpenTab);
        Assert.Equal(Steps, game.StartUpSteps);
        Assert.Equal(10, Assert.Single(game.Sent("debug_before_open_scene"))["step"]);
        var guest = game.Get<IUserAuthentication>().AuthData;
        Assert.True(guest.IsAuth());
        game.Tap("Tab.Chats");

        game.Restart();

        Assert.Equal(MainMenuButton.Chats, game.OpenTab);
        Assert.Equal(guest, game.Get<IUserAuthentication>().AuthData);
        Assert.Equal(GenderContent.Man, game.Get<IPlayer>().GenderContent);
        Assert.Equal(2, game.Sent("privacy_policy").Count());
    }

    [Fact]
    public void Leaving_at_the_privacy_notice_does_not_accept_it()
    {
        using var game = Driver.FirstLaunch();
        game.Find<PrivacyPolicyPopup>();
        game.Back();
        Assert.True(game.Loop.IsQuitRequested);

        game.Reopen().Find<PrivacyPolicyPopup>();
        game.Run(UiExtensions.OpenSceneWithDelay(EntryScene, 0));
        game.Find<PrivacyPolicyPopup>();

        Assert.DoesNotContain("before_services_task", game.StartUpSteps);
    }

    [Theory]
    [InlineData("ru", Language.Russian, "Принять")]
    [InlineData("de", Language.English, "Accept")]
    public void The_first_launch_takes_the_systems_language_if_the_game_speaks_it(string culture, Language stored, string button)
    {
        using var game = Driver.FirstLaunch();
        CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo(culture);

        game.Sees(button);

        Assert.Equal(stored, game.Get<IPlayerRepository>().GetLanguage());
    }

    [Fact]
    public void The_screen_counts_a_slow_download_and_waits_for_a_host_that_is_away()
    {
        using var served = ContentWithOneNewFile("news.bin");
        using var host = new TestHost(served.Path);
        using var game = Driver.FirstLaunch(new Setup { ContentHost = host.Address });
        game.RunUntil(() => AssetSystem.Current.Catalog.Find("news.bin") is not null);
        host.Failure = TestHost.Fault.Unavailable;
        game.AllowError("503");

        game.Sees("We can’t reach the server");
        game.Tap("OK");
        game.Tap("Accept");
        game.Sees("We can’t reach the server");

        var secondHalf = new TaskCompletionSource();
        (host.Failure, host.SecondHalf) = (TestHost.Fault.None, secondHalf.Task);
        game.Back();
        game.Sees("Loading 50%");
        Assert.Equal("before_content_task", game.StartUpSteps.Last());

        secondHalf.SetResult();
        game.Find<GenderSelectionPopup>();
        Assert.False(game.Shows("%"));
    }

    [Fact]
    public void A_newer_version_is_offered_with_its_reward()
    {
        using var content = new StoreContent("NewestVersion", "99.0.0");
        using var game = Driver.FirstLaunch(content.Setup);
        game.Tap("Accept");

        game.Sees("Update the game and get 30");
        game.Tap("Update");
        Assert.Equal(game.Get<AppConfig>().AppStoreUrl, Assert.Single(game.OpenedUrls));
        game.Back();

        game.Find<GenderSelectionPopup>();
    }

    [Theory]
    [InlineData("RUB", "https://ru.content.tellmoor.example/a.webp")]
    [InlineData("EUR", "https://content.tellmoor.example/a.webp")]
    public void The_stores_currency_chooses_between_the_two_content_hosts(string currency, string chosen)
    {
        using var content = new StoreContent("Currency", currency);
        using var game = Driver.Start(setup: content.Setup);
        var config = game.Get<AppConfig>();
        string[] locations = [config.WorldWideHost + "a.webp", config.RussianHost + "a.webp", "http://localhost/a.webp"];

        Assert.Equal([chosen, chosen, locations[2]], locations.Select(AssetSystem.Current.RewriteLocation!));
    }

    [Fact]
    public void The_game_starts_with_every_service_offline()
    {
        using var game = Driver.FirstLaunch(new Setup { Platform = new PlatformSettings { Offline = true } });

        Assert.Equal(MainMenuButton.Catalog, game.PassFirstGates().OpenTab);
        game.ExpectError("ErrorStoreUnreachable");
    }

    [Fact]
    public void The_banner_that_one_launch_fetched_plays_to_its_end_in_the_next()
    {
        using var game = Driver.Start(gender: GenderContent.Girl, setup: new Setup { PlaysBanner = true });

        game.Reopen();
        var banner = game.Find<TellmoorPlayer>(player => player.IsPlaying);
        var end = game.Loop.Time + banner.Canvas.Length;
        game.ReachFirstScene();

        Assert.InRange(game.Loop.Time, end - 0.3, end + 1);
    }

    [Fact]
    public void A_restart_in_the_same_process_builds_every_service_anew()
    {
        using var game = Driver.Start(gems: 20);
        var (chats, lost) = (game.Get<IChatService>(), game.Get<INoConnectionNotification>().Show(ConnectionIssue.Ad));

        game.Run(UiExtensions.OpenSceneWithDelay(EntryScene, 0));
        game.ReachFirstScene();

        Assert.True(lost.IsCompletedSuccessfully);
        Assert.NotSame(chats, game.Get<IChatService>());
        Assert.Equal(20, game.Gems);
        Assert.Equal([.. Steps, .. Steps], game.StartUpSteps);
    }

    /// <summary>A host needs only its catalog and the files that differ from the game's own.</summary>
    private static TempFolder ContentWithOneNewFile(string key)
    {
        var folder = new TempFolder();
        var file = new byte[200_000];
        var shipped = File.ReadAllBytes(Path.Combine(Repository.Content, AssetCatalog.FileName));
        var entries = JsonSerializer.Deserialize<CatalogEntry[]>(shipped)!;
        var catalog = JsonSerializer.SerializeToUtf8Bytes(entries.Append(new(key, ["default"], file.Length, CatalogEntry.HashOf(file))));
        File.WriteAllBytes(folder[key], file);
        File.WriteAllBytes(folder[AssetCatalog.FileName], catalog);
        File.WriteAllText(folder[AssetCatalog.HashFileName], CatalogEntry.HashOf(catalog));
        return folder;
    }
}
