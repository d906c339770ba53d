/*
 * Checks how promotional banner videos are chosen, downloaded and played around start-up. A launch
 * tries to play a banner whose video is cached, and completing the step downloads one for a later
 * launch. BootstrapLiveOpsStep, LiveOpsVideoCache and the banner service are rebuilt for each
 * launch, so what they remember between launches comes from the settings. Screen stands in for
 * both the player on screen and the event receiver, and it records what was shown and downloaded.
 */
using Brindlecove.Tellmoor.LiveOps;
using Brindlecove.Tellmoor.SQLite.Repositories;

namespace Brindlecove.Tellmoor.Tests.PlatformServices;

public sealed class LiveOpsTests : PlatformTest
{
    private static readonly byte[] Video = TestMedia.Webm();

    /// <summary>
    /// The content that the game itself sees. It is opened either on its own folder or on a
    /// TestHost's address, where videos have to be downloaded first.
    /// </summary>
    private readonly TestContent _content = new();
    private readonly Screen _screen = new();
    private readonly AssetLoader _loader = new();

    public override void Dispose()
    {
        _content.Dispose();
        base.Dispose();
    }

    [Fact]
    public void The_first_launch_only_downloads_and_the_next_ones_take_turns()
    {
        using var published = Publish(new TestContent(), Banner("a"), Banner("b"));
        using var host = new TestHost(published.Folder);
        _content.Open(host.Address);
        Loop.Run(AssetSystem.Current.UpdateCatalog());

        // The first launch has no cached video and plays nothing. The others alternate a, b, a, so
        // b must have been cached by the time the third one starts.
        var played = Enumerable.Range(0, 4).Select(_ => LaunchAndComplete()).ToList();

        Assert.Equal([false, true, true, true], played);
        Assert.Equal(["a", "b", "a"], _screen.Shown);
        Assert.Equal(Video.Length, _screen.Downloaded["a"]);
    }

    /// <summary>
    /// An unknown language or no gender turns off the aiming altogether, so even the Russian banner
    /// appears for an English player. A Bisexual player gets banners for each gender, but a banner
    /// marked Bisexual is not shown to a Girl. The Russian banner is for Girl, so a Russian Man
    /// gets none, and the banner without a video appears in no row.
    /// </summary>
    [Theory]
    [InlineData(Language.Unknown, GenderContent.Girl, "girl man both russian")]
    [InlineData(Language.English, GenderContent.None, "girl man both russian")]
    [InlineData(Language.English, GenderContent.Girl, "girl")]
    [InlineData(Language.English, GenderContent.Bisexual, "girl man both")]
    [InlineData(Language.Russian, GenderContent.Man, "")]
    public void Banners_are_aimed_at_a_language_and_a_gender(Language language, GenderContent gender, string expected)
    {
        Publish(
            _content,
            Banner("girl"),
            Banner("man") with { Gender = GenderContent.Man },
            Banner("both") with { Gender = GenderContent.Bisexual },
            Banner("russian") with { Language = Language.Russian },
            new LiveOpsBannerData { BannerName = "no video" }).Open();
        using var game = Start();
        Loop.Run(game.Player.SetLanguage(language));
        Loop.Run(game.Player.SetGender(gender));
        var banners = Banners(game);
        Loop.Run(banners.Initialize());

        List<string> rotation = [];
        // Ends when there is no banner or when a name comes round again; each one is marked as
        // shown before the next is asked for.
        while (banners.GetNextBanner() is { BannerName: var name } && !rotation.Contains(name))
        {
            rotation.Add(name);
            banners.MarkBannerAsShown(name);
        }

        Assert.Equal(expected, string.Join(' ', rotation));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_banner_that_is_still_starting_when_start_up_ends_does_not_play(int frames)
    {
        Publish(_content, Banner("a")).Open();
        // Caches the video first. Otherwise the banner would fail to play for lack of a video and
        // the test would prove nothing about timing.
        LaunchAndComplete();
        using var game = Start();
        var (step, _) = Step(game);

        var starting = step.TryPlayLiveOpsBanner();
        Loop.Step(frames);
        // Completing the step while the banner is still starting must make the start return false,
        // whether 0 or 2 frames have passed.
        Loop.Run(step.CompleteLiveOpsBanner());

        Assert.False(Loop.Run(starting));
        Assert.Empty(_screen.Shown);
    }

    [Fact]
    public void A_banner_that_never_ends_holds_up_the_start_for_a_minute()
    {
        Publish(_content, Banner("a")).Open();
        LaunchAndComplete();
        // Nothing completes this task, so only the time limit of the step can end the banner.
        _screen.End = new TaskCompletionSource().Task;
        var start = Loop.Loop.Time;

        LaunchAndComplete();

        // Allows up to 5 seconds beyond the minute for the rest of the launch.
        Assert.InRange(Loop.Loop.Time - start, 60, 65);
        Loop.ExpectError("PlayLoop timed out");
    }

    [Fact]
    public void A_download_that_takes_too_long_leaves_the_video_uncached()
    {
        using var published = new TestContent().Add("a.webm", Video).Add("liveops.json", """{ "DownloadTimeoutSeconds": 0.1 }""");
        using var host = new TestHost(published.Folder);
        _content.Open(host.Address);
        Loop.Run(AssetSystem.Current.UpdateCatalog());
        using var game = Start();
        var banners = Banners(game);
        Loop.Run(banners.Initialize());
        var cache = new LiveOpsVideoCache(banners, game.Settings);
        var rest = new TaskCompletionSource();
        // Holds back the rest of the file, so the download outlasts its limit of 0.1 seconds.
        host.SecondHalf = rest.Task;

        Assert.False(Loop.Run(cache.DownloadAndCacheVideo(new("a.webm")), seconds: 2));

        rest.SetResult();
        // The asset system still finishes the file once the host lets it go. The video stays
        // uncached all the same, because having the bytes is not enough to count as cached.
        Loop.RunUntil(() => AssetSystem.Current.GetDownloadSize("a.webm") == 0);
        Assert.False(Loop.Run(cache.IsVideoCached(new("a.webm"))));
    }

    /// <summary>
    /// The defaults aim at an English-speaking Girl; tests change one trait at a time using with.
    /// </summary>
    private static LiveOpsBannerData Banner(string name) =>
        new() { BannerName = name, Language = Language.English, Gender = GenderContent.Girl, Video = new($"{name}.webm") };

    /// <summary>
    /// Adds one file for each banner that has a valid video, then a config that lists all of them,
    /// including those without one. It fills and returns the given content, so the caller still has
    /// to open it.
    /// </summary>
    private static TestContent Publish(TestContent content, params LiveOpsBannerData[] banners) => banners
        .Where(banner => banner.Video.IsValid)
        .Aggregate(content, (all, banner) => all.Add(banner.Video.Key, Video))
        .AddRecord("liveops.json", new LiveOpsConfig { Banners = banners });

    private static LiveOpsBannerService Banners(Launch game) =>
        new(game.Settings, new("liveops.json"), new PlayerRepository(game.Settings));

    /// <summary>
    /// The returned cache is the one the step uses, so a caller can watch its downloads.
    /// </summary>
    private (BootstrapLiveOpsStep Step, LiveOpsVideoCache Cache) Step(Launch game)
    {
        var banners = Banners(game);
        var cache = new LiveOpsVideoCache(banners, game.Settings);
        Loop.Run(_loader.Initialize());
        return (new BootstrapLiveOpsStep(banners, cache, _screen, _screen, _loader), cache);
    }

    /// <summary>
    /// Runs one whole launch and returns whether a banner played. The limit of 70 seconds leaves
    /// room for a banner that runs into its one-minute limit. The last wait ends only when a video
    /// is cached, so the content must offer a banner that suits the player.
    /// </summary>
    private bool LaunchAndComplete()
    {
        using var game = Start();
        var (step, cache) = Step(game);
        var played = Loop.Run(step.TryPlayLiveOpsBanner());
        Loop.Run(step.CompleteLiveOpsBanner(), seconds: 70);
        Loop.RunUntil(() => Loop.Run(cache.HasCachedVideo()));
        return played;
    }

    private sealed class Screen : ILiveOpsBannerController, ILiveOpsEvents
    {
        public List<string> Shown { get; } = [];

        /// <summary>
        /// Reporting the same banner's download twice throws, because Add refuses a name that is
        /// already present.
        /// </summary>
        public Dictionary<string, long> Downloaded { get; } = [];

        /// <summary>
        /// Finished by default, so a banner ends as soon as it is shown unless a test replaces the
        /// task.
        /// </summary>
        public Task End { get; set; } = Task.CompletedTask;

        public Task Show(TellmoorVideo video, TellmoorVideo textVideo) => Task.CompletedTask;

        public Task WaitUntilFinished() => End;

        public Task Hide() => throw new NotSupportedException();

        public void LiveOpsBannerShown(string storyName) => Shown.Add(storyName);

        public void LiveOpsBannerDownloaded(string storyName, long downloadBytes, float downloadTimeMs) =>
            Downloaded.Add(storyName, downloadBytes);

        public void LiveOpsBannerCompleted(string storyName) => throw new NotSupportedException();
    }
}
