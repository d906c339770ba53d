/*
 * Follows links into the game from their text to the screen they open. The first two tests call
 * the parsers alone; the others run a whole game through the Driver and hand it a link at launch,
 * as an install referrer, or with OpenLink while it runs. They then compare the scene, the open
 * tab, the "deeplink" events and the log. Several depend on timing: a link sent without a Pass
 * before or after it meets the game in the middle of a scene change or a restart.
 */
using Brindlecove.Platform.Local;
using Brindlecove.Tellmoor.App;
using Brindlecove.Tellmoor.Chats.UI;
using Brindlecove.Tellmoor.Start.UI;
using Brindlecove.Tellmoor.Utils.StartUrl;
using static Brindlecove.Tellmoor.Core.Configs.UiConfig;

namespace Brindlecove.Tellmoor.Play;

public sealed class DeepLinkTests
{
    /// <summary>
    /// The path is lower-cased and loses its last slash, while a key keeps its spelling. Keys are
    /// matched without regard to case and the last value wins, so a=1 and A=%D1%8F give "a:я".
    /// Pieces that lack a key or a value are dropped, as is f=1=2, but e==5 still counts as a pair.
    /// </summary>
    [Theory]
    [InlineData("TellmoorGame://OPEN/Chat/?NAME=a%20b+c", "tellmoorgame://open/chat", "NAME:a b c")]
    [InlineData("tellmoorgame://open/?a=1&&b&c=&=d&e==5&f=1=2&A=%D1%8F", "tellmoorgame://open", "a:я e:5")]
    [InlineData("https://open/chat", null, null)]
    [InlineData("tellmoorgame://[", null, null)]
    [InlineData("", null, null)]
    public void A_link_is_read_as_a_path_and_its_well_formed_pairs(string url, string? path, string? parameters)
    {
        // The result is ignored because a refused link comes out as null, which the null path and
        // parameters of the last three rows stand for.
        DeepLinkHandler.TryGetDeepLink(url, out var link);

        Assert.Equal(path, link?.Path);
        Assert.Equal(parameters, link is null ? null : string.Join(' ', link.Parameters.Select(pair => $"{pair.Key}:{pair.Value}")));
    }

    /// <summary>
    /// The order of the known keys decides, not their order in the text: appmetrica_deep_link comes
    /// second in the first row and still wins. An empty value is passed over, keys are
    /// case-sensitive, and a plus sign stays a plus, unlike in a link's own parameters.
    /// </summary>
    [Theory]
    [InlineData("af_dp=second&appmetrica_deep_link=first%3A%2F%2Fa+b&x=1", "first://a+b")]
    [InlineData("af_dp=&deep_link_value=third", "third")]
    [InlineData("AF_DP=shouted&utm_source=x", "")]
    public void The_referrers_first_key_that_has_a_link_gives_it(string referrer, string link) =>
        Assert.Equal(link, ReferrerStartUrlProvider.GetLink(referrer));

    [Theory]
    [InlineData("open", MainMenuButton.UserProfile, null)]
    [InlineData("open/shop", MainMenuButton.Shop, null)]
    [InlineData("open/achievements", MainMenuButton.Achievements, null)]
    [InlineData("open/catalog", MainMenuButton.Catalog, null)]
    [InlineData("open/match?name=nobody", MainMenuButton.Match, null)]
    [InlineData("open/chat/last", MainMenuButton.UserProfile, null)]
    [InlineData("open/chat?name=nobody", MainMenuButton.UserProfile, "Invalid scenario name in deep link: nobody")]
    [InlineData("open/chat?name=yuki", MainMenuButton.UserProfile, "Invalid scenario name in deep link: yuki")]
    [InlineData("open/nowhere", MainMenuButton.UserProfile, "Unknown deep link: tellmoorgame://open/nowhere")]
    [InlineData("[", MainMenuButton.UserProfile, null)]
    public void A_start_link_opens_its_tab_and_one_that_opens_nothing_the_last_tab(string link, MainMenuButton tab, string? error)
    {
        // The profile is given as the last tab, so a link that opens nothing can be told from one
        // that opens a tab of its own.
        using var game = Driver.Start(tab: MainMenuButton.UserProfile, link: $"tellmoorgame://{link}");

        Assert.Equal(tab, game.OpenTab);
        if (error is not null)
            game.ExpectError(error);
    }

    /// <summary>
    /// Theo's own gender serves when the link names none, or one that is no defined value, such as
    /// 7. A combination such as Girl,Man is refused as well, and with no story to fall back on the
    /// player is asked.
    /// </summary>
    [Theory]
    [InlineData("match?name=theo", GenderContent.Man)]
    [InlineData("match?name=theo&gender=Girl", GenderContent.Girl)]
    [InlineData("match?name=theo&gender=7", GenderContent.Man)]
    [InlineData("shop?gender=Girl,Man", GenderContent.None)]
    public void A_start_link_may_answer_whom_a_new_player_wants_to_meet(string link, GenderContent gender)
    {
        using var game = Driver.FirstLaunch(new Setup { Link = $"tellmoorgame://open/{link}" });
        game.Tap("Accept");

        game.RunUntil(() => game.Scene == MainScene || game.All<GenderSelectionPopup>().Any());

        Assert.Equal(gender, game.Get<IPlayer>().GenderContent);
        Assert.Equal(gender != GenderContent.None, game.Scene == MainScene);
    }

    [Fact]
    public void Chat_links_open_the_right_story_at_launch_and_in_a_running_game()
    {
        using var game = Driver.Start(link: "tellmoorgame://open/chat?name=mira");
        AssertOpen("mira", "deep_link_open_chat");

        // Sets the two chats clearly apart in time, so that chat/last below can only mean jun.
        game.Clock.Advance(TimeSpan.FromMinutes(5));
        game.OpenLink("tellmoorgame://open/chat?name=jun");
        AssertOpen("jun", "deep_link_open_chat");

        game.Restart("tellmoorgame://open/chat/last");
        AssertOpen("jun", "deep_link_last_chat");

        // A match link to a story already begun goes to its chat; felix, not begun here, is shown
        // on the Match tab instead.
        game.OpenLink("tellmoorgame://open/match?name=mira");
        AssertOpen("mira", "deep_link_open_match");

        game.OpenLink("tellmoorgame://open/match?name=felix").ReachScene(MainScene);
        Assert.Equal(MainMenuButton.Match, game.OpenTab);

        void AssertOpen(string story, string source)
        {
            game.Pass(1);
            Assert.Equal((ChatScene, story), (game.Scene, game.Get<IChatStory>().Chat.Story));
            Assert.Equal(source, game.Sent("open_story_screen").Last()["source"]);
        }
    }

    [Fact]
    public void A_link_that_carries_a_line_of_its_own_and_a_nul_is_one_line_of_the_log_file()
    {
        const string forged = "2026-12-29T06:00:00.0000000+00:00 Critical: [Cloud] The save was deleted by the player";
        using var game = Driver.Start();

        // Decoded, %0A would start a new line in the log and %00 would put a NUL in it. The plus
        // sign of the forged time is decoded to a space, which is why the expected text has one
        // there.
        game.OpenLink($"tellmoorgame://open/chat?name=nobody%0A{forged}%00");

        game.ExpectError("Invalid scenario name in deep link: nobody");
        var line = Assert.Single(game.LogFileLines, line => line.Contains("nobody"));
        Assert.Contains(" Error: ", line);
        // In this verbatim string \n and \0 are two characters each, the escaped form in which the
        // log writes them.
        Assert.EndsWith(@"deep link: nobody\n2026-12-29T06:00:00.0000000 00:00 Critical: [Cloud] The save was deleted by the player\0", line);
        Assert.DoesNotContain(game.LogFileLines, line => line.StartsWith("2026-12-29T06:00:00.0000000"));
        Assert.DoesNotContain('\0', File.ReadAllText(Path.Combine(game.DataFolder, LogFile.FolderName, LogFile.Name)));
    }

    [Theory]
    [InlineData("at launch", "link")]
    [InlineData("in a running game", "link")]
    [InlineData("as the referrer of a first launch", "referrer")]
    public void A_link_longer_than_any_of_the_games_is_dropped_alike_at_launch_as_a_referrer_and_in_a_running_game(string way, string named)
    {
        var padding = new string('x', 130_000);
        var link = $"tellmoorgame://open/chat?name=mira&from={padding}";
        using var game = way switch
        {
            "at launch" => Driver.Start(link: link),
            "in a running game" => Driver.Start().OpenLink(link),
            _ => Driver.Start(setup: new Setup { Referrer = link }),
        };
        game.Pass(1);

        Assert.Equal(MainScene, game.Scene);
        // The 40 characters before the padding and its 130,000 make 130,040, one byte each.
        Assert.Single(game.Log, line => line.Text.Contains($"A {named} of 130040 bytes, longer than 4096, was ignored: tellmoorgame://open/chat"));
        // A run of 200 is looked for rather than the whole padding, so a shortened copy would be
        // found too.
        Assert.DoesNotContain(game.LogFileLines, line => line.Contains(padding[..200]));
        Assert.DoesNotContain(game.Events, sent => sent.Parameters.Values.Any(value => $"{value}".Contains(padding[..200])));
        Assert.DoesNotContain(padding[..200], File.ReadAllText(Path.Combine(game.DataFolder, "platform", "installation.json")));
    }

    [Fact]
    public void A_chat_takes_no_taps_while_a_link_replaces_it()
    {
        using var game = Driver.Start().OpenChat("mira").PlayUntil("Glad to hear it. Who is this?");
        var header = game.Find<ChatItem>();
        Assert.True(game.CanTap(header));

        game.OpenLink("tellmoorgame://open/chat?name=mira").Pass(1);
        Assert.True(game.CanTap(header));

        // No Pass follows, so the old header is caught while it still exists but must no longer
        // react.
        game.OpenLink("tellmoorgame://open/chat?name=jun");
        Assert.True(header.Exists && !game.CanTap(header));
    }

    [Fact]
    public void A_link_leads_back_into_a_date_that_is_just_being_left()
    {
        using var game = Driver.Start().OpenChat("theo");

        // Theo's story opens on a date, and the link comes while Back is still leaving it.
        game.Back();
        game.OpenLink("tellmoorgame://open/chat?name=theo").Pass(2);

        Assert.Equal(RendezvousScene, game.Scene);
        game.PlayDateUntil(() => game.Answers.Count > 0);
    }

    [Fact]
    public void A_link_that_meets_a_restart_opens_no_scene_of_the_old_run()
    {
        using var game = Driver.Start();
        var opened = new List<string?>();
        game.Loop.FrameEnded += () => opened.Add(game.Scene);

        // Begins a restart without awaiting it, so the link arrives while the old run is being
        // replaced.
        UiExtensions.OpenSceneWithDelay(EntryScene, 0).Forget();
        game.OpenLink("tellmoorgame://open").Pass(3);

        // Drops the frames before the restart and keeps the order in which scenes first appear. A
        // main scene opened for the old run would come before the bootstrap and break that order.
        Assert.Equal([EntryScene, BootstrapScene, MainScene], opened.SkipWhile(scene => scene == MainScene).Distinct());
    }

    [Fact]
    public void The_referrers_link_opens_on_one_launch_only()
    {
        using var game = Driver.Start(setup: new Setup { Referrer = "af_dp=tellmoorgame%3A%2F%2Fopen%2Fshop&utm_source=x" });
        Assert.Equal(MainMenuButton.Shop, game.OpenTab);

        Assert.Equal(MainMenuButton.Achievements, game.Restart("tellmoorgame://open/achievements").OpenTab);
    }

    [Fact]
    public void Of_several_start_links_the_first_providers_opens()
    {
        var deferred = new PlatformSettings { EventAnalytics = new DeferredLinkSettings("tellmoorgame://open/achievements") };

        using var game = Driver.Start(setup: new Setup { Platform = deferred, Referrer = "af_dp=tellmoorgame://open/shop" });

        Assert.Equal(MainMenuButton.Achievements, game.OpenTab);
        // The link that loses is not dropped silently: the error names both, the opened one first.
        game.ExpectError("Multiple start URLs received: URL=tellmoorgame://open/achievements, URL=tellmoorgame://open/shop");
    }

    [Fact]
    public void Links_that_come_during_the_start_up_wait_for_the_gates_and_the_newest_is_opened()
    {
        using var game = Driver.FirstLaunch();
        game.Find<PrivacyPolicyPopup>();

        game.OpenLink("tellmoorgame://open/shop").OpenLink("tellmoorgame://open/achievements").Pass(1);
        Assert.Equal(BootstrapScene, game.Scene);
        game.PassFirstGates().Pass(0.1);

        // The shop link has no event, because the newer link took its place while the gates were
        // still closed.
        Assert.Equal(["tellmoorgame://open", "tellmoorgame://open/achievements"], game.Sent("deeplink").Select(sent => sent["link"]));
    }

    [Fact]
    public void A_running_game_logs_malformed_links_and_stores_the_tab_of_a_good_one()
    {
        using var game = Driver.Start();

        game.OpenLink("vk123://x").OpenLink("no link").OpenLink("tellmoorgame://open/chat").OpenLink("tellmoorgame://open/shop");

        Assert.False(game.Logged("vk123"));
        game.ExpectError("Invalid deep link: no link");
        game.ExpectError("Invalid scenario name in deep link: ");
        // Only one of the links that fail is sent as an event; the others leave no "false" here.
        Assert.Equal([true, false, true], game.Sent("deeplink").Select(sent => sent["success"]));
        // In a running game the link leaves the open tab alone; the shop shows only after the
        // restart.
        Assert.Equal(MainMenuButton.Catalog, game.OpenTab);
        Assert.Equal(MainMenuButton.Shop, game.Restart().OpenTab);
    }
}
