/*
 * Plays whole launches of the game through Driver and checks what the player sees, which start-up
 * steps are recorded and what stays on disk. Tests of the opening questions begin with
 * Driver.FirstLaunch, while Driver.Start serves those that need a game already under way. New
 * downloads come from a TestHost over a folder that ContentServed fills, and changed store values
 * from a StoreContent. The using declarations are disposed of in reverse order, so the game has to
 * be declared after the host and folders that it reads from.
 */
using System.Globalization;
using System.Text.Json;
using Brindlecove.Platform.Local;
using Brindlecove.Tellmoor.App;
using Brindlecove.Tellmoor.Core.Notifications;
using Brindlecove.Tellmoor.Start.UI;
using static Brindlecove.Tellmoor.Core.Configs.UiConfig;

namespace Brindlecove.Tellmoor.Play;

public sealed class StartUpTests
{
    /// <summary>
    /// The order is that of a complete start, and the restart test expects the whole list twice
    /// over, so a new or moved step has to be entered at its place. before_open_scene stands tenth,
    /// which is why its event is expected to carry step 10.
    /// </summary>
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
        // A second has passed with the popup open, so what blocks the button is the missing choice
        // and not an opening that is still under way.
        Assert.False(game.CanTap("Continue"));
        // Both are tapped one after the other and the later one has to win: GenderContent.Man is
        // what the game must remember after the restart.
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

        // The first launch opened at the catalog, so finding the chats here shows that the tab
        // tapped last was stored.
        Assert.Equal(MainMenuButton.Chats, game.OpenTab);
        Assert.Equal(guest, game.Get<IUserAuthentication>().AuthData);
        Assert.Equal(GenderContent.Man, game.Get<IPlayer>().GenderContent);
        Assert.Equal(2, game.Sent("privacy_policy").Count());
    }

    [Fact]
    public void A_start_deletes_the_copies_that_its_own_writers_cut_off_left_and_nobody_else_s()
    {
        using var folder = new TempFolder();
        const string Id = "0123456789abcdef0123456789abcdef";
        var (data, elsewhere) = (folder["data"], folder["elsewhere"]);
        Directory.CreateDirectory(elsewhere);
        Directory.CreateDirectory(data);
        // The link lies in the data folder but leads out of it, so the two rows under data/link
        // are really files in elsewhere, which the start has to leave alone.
        Directory.CreateSymbolicLink(Path.Combine(data, "link"), elsewhere);
        (string File, DateTime Written, bool Kept)[] files =
        [
            // Each writer of the game's in its own folder, cut off before this start.
            ($"data/English - mira - 0.json.{Id}.part", Before(hours: 2), false),
            ($"data/Overwrite.SqliteCloudStorage.{Id}.part", Before(hours: 2), false),
            ($"data/second-start.txt.{Id}.part", Before(hours: 2), false),
            ($"data/platform.json.{Id}.tmp", Before(hours: 2), false),
            ($"data/platform/purchases.json.{Id}.tmp", Before(hours: 2), false),
            // Younger than the start, as the copy of a writer of this game is.
            ($"data/platform/account.json.{Id}.tmp", Before(hours: -1), true),
            // Another program's, beside the game's files or below them.
            ($"data/thesis.docx.{Id}.part", Before(hours: 2), true),
            ($"data/English - mira - 0.json.{Id}.tmp", Before(hours: 2), true),
            ($"data/platform/inbox/message.json.{Id}.tmp", Before(hours: 2), true),
            ($"data/Cache/{Id}.{Id}.part", Before(hours: 2), true),
            // Through a link out of the data folder.
            ($"data/link/English - mira - 0.json.{Id}.part", Before(hours: 2), true),
            ($"data/link/deeper/purchases.json.{Id}.tmp", Before(hours: 2), true),
            // Another game's upload under way in a cloud folder that it shares, which the upload's own rule keeps.
            ($"data/cloud/files/UserID_bob/tellmoor.db.{Id}.tmp", Before(hours: 0), true),
        ];
        foreach (var (file, written, _) in files)
        {
            SafeFile.WriteText(folder[file], "cut off");
            // The time is set after the writing, which would otherwise stamp the file with the
            // present moment.
            File.SetLastWriteTimeUtc(folder[file], written);
        }

        // Holds the upload's copy open, shared with nobody, for as long as the game runs. It is
        // picked by its position, so that row has to stay the last of the table.
        using (new FileStream(folder[files[^1].File], FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            using var game = Driver.Start(setup: new Setup { DataFolder = data, CloudFolder = folder["data/cloud"] });
            var deleted = files.Where(file => !file.Kept).Select(file => folder[file.File]).ToArray();
            // Waits for the log line of each doomed file before looking at the disk. The kept
            // files are checked after that too, since finding them before the deletions would
            // prove nothing.
            game.RunUntil(() => deleted.All(file => game.Logged($"Deleted {file}: a partial copy")));

            Assert.All(deleted, file => Assert.False(File.Exists(file), file));
            Assert.All(files.Where(file => file.Kept), file => Assert.True(File.Exists(folder[file.File]), file.File));
        }

        // Before(2) lies two hours and a second back, Before(-1) 59 min 59 s ahead and Before(0)
        // one second back. Because of that second even the upload's copy is older than the start,
        // so it is not kept for being young.
        static DateTime Before(int hours) => DateTime.UtcNow.AddHours(-hours).AddSeconds(-1);
    }

    [Fact]
    public void A_start_deletes_no_copy_in_a_folder_that_a_link_stands_for()
    {
        using var folder = new TempFolder();
        const string Id = "0123456789abcdef0123456789abcdef";
        // Through the link made below, the game sees the first file as a copy of purchases.json in
        // data/platform, which the test above expects to be deleted. The second lies in the data
        // folder itself, and its deletion is the sign that the clearing has run.
        var (behind, own) = (folder[$"elsewhere/purchases.json.{Id}.tmp"], folder[$"data/platform.json.{Id}.tmp"]);
        foreach (var copy in new[] { behind, own })
        {
            SafeFile.WriteText(copy, "cut off");
            File.SetLastWriteTimeUtc(copy, DateTime.UtcNow.AddHours(-2));
        }

        Directory.CreateSymbolicLink(folder["data/platform"], folder["elsewhere"]);

        using var game = Driver.Start(setup: new Setup { DataFolder = folder["data"] });
        game.RunUntil(() => game.Logged($"Deleted {own}"));

        Assert.True(File.Exists(behind));
    }

    [Fact]
    public void Leaving_at_the_privacy_notice_does_not_accept_it()
    {
        using var game = Driver.FirstLaunch();
        game.Find<PrivacyPolicyPopup>();
        game.Back();
        Assert.True(game.Loop.IsQuitRequested);

        // Neither a new launch nor a return to the entry scene within the same run may take the
        // earlier leaving for consent, so both have to meet the notice again.
        game.Reopen().Find<PrivacyPolicyPopup>();
        game.Run(UiExtensions.OpenSceneWithDelay(EntryScene, 0));
        game.Find<PrivacyPolicyPopup>();

        // This step follows the notice directly, so its absence shows that no start got past the
        // question.
        Assert.DoesNotContain("before_services_task", game.StartUpSteps);
    }

    /// <summary>
    /// German is the case of a language that the game does not speak: English is stored and the
    /// button reads Accept. Russian is taken as it is.
    /// </summary>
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
        // The host may fail only once its catalog is in. From then on the game knows of a file
        // that it does not have and must ask the host for it.
        game.RunUntil(() => AssetSystem.Current.Catalog.Find("news.bin") is not null);
        host.Failure = TestHost.Fault.Unavailable;
        game.AllowError("503");

        game.Sees("We can’t reach the server");
        game.Tap("OK");
        game.Tap("Accept");
        game.Sees("We can’t reach the server");

        // The host recovers before Back closes the message, so the next request is answered. The
        // second half of the file is held until secondHalf is set, which stops the download at 50%
        // and lets the test read the figure without racing it.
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
    public void A_host_that_trickles_its_catalog_is_given_up_on_and_its_catalog_is_not_taken_in_that_run()
    {
        using var served = ContentWithOneNewFile("news.bin");
        using var host = new TestHost(served.Path) { Trickled = AssetCatalog.FileName, TrickleSeconds = 3 };
        // The catalog takes 3 s to trickle in and the loader waits 1 s, so the limit always runs
        // out first and the start goes on with the catalog at hand.
        var limits = new AssetLoader.Limits(CatalogSeconds: 1);
        using var game = Driver.FirstLaunch(new Setup { ContentHost = host.Address, Overrides = new() { AssetLimits = limits } });

        game.Sees("Accept", seconds: 3);
        Assert.True(game.Logged("did not arrive within 1 s; the catalog at hand stays for this run"));
        game.Tap("Accept");
        game.Find<GenderSelectionPopup>();
        // Four seconds outlast the three of the trickling, so a catalog taken in late would show
        // by now. The single request also rules out a second try.
        game.Pass(4);

        Assert.Null(AssetSystem.Current.Catalog.Find("news.bin"));
        Assert.Single(host.Requests, AssetCatalog.FileName);
    }

    [Fact]
    public void A_newer_version_is_offered_with_its_reward()
    {
        // A newest version far above the running one is what brings up the offer.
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
        // The first two addresses name the two hosts of the config, and both must end up at the
        // host that the currency picks: with RUB the worldwide one is rewritten too. The third
        // belongs to neither host and has to come back unchanged.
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

        // The first launch only fetches the banner; it is the reopened game that has it at hand
        // and plays it.
        game.Reopen();
        var banner = game.Find<TellmoorPlayer>(player => player.IsPlaying);
        // Reckoned while the banner plays, as the present time plus the clip's length. For a clip
        // of 5 s found at 2 s the first scene may open between 6.7 s and 8 s, so a start that cut
        // the banner short would come out too early.
        var end = game.Loop.Time + banner.Canvas.Length;
        game.ReachFirstScene();

        Assert.InRange(game.Loop.Time, end - 0.3, end + 1);
    }

    [Fact]
    public void A_banner_from_the_host_is_reported_with_its_size_once_downloaded_and_with_the_players_language_once_shown()
    {
        // Theo's clips are served under Mira's keys. Their lengths are known here, so the reported
        // download can be checked as the sum of the video and its text.
        var (video, text) = (Shipped("liveops/theo.webm"), Shipped("liveops/theo.en.webm"));
        using var served = ContentServed(("liveops/mira.webm", video), ("liveops/mira.en.webm", text));
        using var host = new TestHost(served.Path);
        using var game = Driver.Start(gender: GenderContent.Girl, setup: new Setup { ContentHost = host.Address });

        game.RunUntil(() => game.Sent("liveops_banner_downloaded").Any());
        var downloaded = Assert.Single(game.Sent("liveops_banner_downloaded"));
        Assert.Equal(("mira.en", (long)(video.Length + text.Length)), (downloaded["story_name"], downloaded["download_bytes"]));
        Assert.Contains("liveops/mira.webm", host.Requests);

        // A downloaded banner is shown by the following launch, so the second event needs a
        // restart.
        game.Restart();
        var shown = Assert.Single(game.Sent("liveops_banner_shown"));
        Assert.Equal(("mira.en", "English"), (shown["story_name"], shown["language"]));

        static byte[] Shipped(string key) => File.ReadAllBytes(Path.Combine(Repository.Content, key));
    }

    [Fact]
    public void A_restart_in_the_same_process_builds_every_service_anew()
    {
        using var game = Driver.Start(gems: 20);
        // The notification is left open, and its task is kept to see what the restart does to a
        // caller that still waits.
        var (chats, lost) = (game.Get<IChatService>(), game.Get<INoConnectionNotification>().Show(ConnectionIssue.Ad));

        game.Run(UiExtensions.OpenSceneWithDelay(EntryScene, 0));
        game.ReachFirstScene();

        // The restart has to complete the open notification, or whoever awaits it would hang. The
        // chat service must be a new object, while the gems, being saved, carry over.
        Assert.True(lost.IsCompletedSuccessfully);
        Assert.NotSame(chats, game.Get<IChatService>());
        Assert.Equal(20, game.Gems);
        Assert.Equal([.. Steps, .. Steps], game.StartUpSteps);
    }

    /// <summary>
    /// The key has to be one that the shipped catalog lacks, because the tests tell the new catalog
    /// from the old by looking it up.
    /// </summary>
    private static TempFolder ContentWithOneNewFile(string key) => ContentServed((key, new byte[200_000]));

    /// <summary>A host needs only its catalog and the files that differ from the game's own, which are given here.</summary>
    private static TempFolder ContentServed(params (string Key, byte[] Bytes)[] files)
    {
        // The caller owns the folder and has to keep it until the host that serves it is gone.
        var folder = new TempFolder();
        var shipped = File.ReadAllBytes(Path.Combine(Repository.Content, AssetCatalog.FileName));
        var entries = JsonSerializer.Deserialize<CatalogEntry[]>(shipped, ReflectionJson.Options)!.ToDictionary(entry => entry.Key);
        foreach (var (key, bytes) in files)
        {
            // A key that the shipped catalog knows keeps its labels, and a new one gets "default".
            // Size and hash come from the given bytes, so the entry always matches the file
            // written below.
            entries[key] = new(key, entries.GetValueOrDefault(key)?.Labels ?? ["default"], bytes.Length, CatalogEntry.HashOf(bytes));
            Directory.CreateDirectory(Path.GetDirectoryName(folder[key])!);
            File.WriteAllBytes(folder[key], bytes);
        }

        // Serialized once, after the last entry is in: the hash file must be made from the very
        // bytes that are written as the catalog.
        var catalog = JsonSerializer.SerializeToUtf8Bytes(entries.Values, ReflectionJson.Options);
        File.WriteAllBytes(folder[AssetCatalog.FileName], catalog);
        File.WriteAllText(folder[AssetCatalog.HashFileName], CatalogEntry.HashOf(catalog));
        return folder;
    }
}
