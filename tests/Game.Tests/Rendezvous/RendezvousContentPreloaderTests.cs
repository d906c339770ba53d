/*
 * Loads the content of a date from a local test host and judges the preloader by the order of the
 * host's requests, by when WaitPreload ends and by which assets stay loaded. The content folder is
 * served by the host, and the shipped content is opened with the host's address, so loading an
 * asset shows up as a request. Load runs the whole preload, while WaitPreload ends earlier, once
 * the date may begin.
 */
using Brindlecove.Tellmoor.Rendezvous;
using static Brindlecove.Tellmoor.Core.Configs.TypeRendezvousItem;

namespace Brindlecove.Tellmoor.Tests.Rendezvous;

public sealed class RendezvousContentPreloaderTests : IDisposable
{
    private readonly TestLoop _game = new();
    private readonly TestContent _served = new();
    private readonly TestContent _shipped = new();
    private readonly TestHost _host;
    private readonly RendezvousContentPreloader _preloader = new(new AssetLoader());

    public RendezvousContentPreloaderTests()
    {
        _served.AddPicture("sea.png", 1).AddPicture("shy.png", 2).AddPicture("gulls.png", 3);
        foreach (var name in "shy 1 2 3 4 5".Split(' '))
            _served.Add($"{name}.webm", $"A video counts whether or not it plays: {name}");

        _host = new TestHost(_served.Folder);
        _shipped.Open(_host.Address);
        _game.Run(new AssetLoader().Initialize());
        // Starting the asset loader may make requests of its own, and these would spoil the order
        // checked below.
        _host.Requests.Clear();
    }

    public void Dispose()
    {
        // The loop goes first, then the host, and only then the folder the host serves from.
        _game.Dispose();
        _host.Dispose();
        _served.Dispose();
        _shipped.Dispose();
    }

    [Fact]
    public void The_date_may_begin_after_five_videos_and_what_it_has_loaded_itself_stays()
    {
        var date = Date();
        var loading = _preloader.Load(date);

        // The wait ends with the fifth video, 4.webm, because shy.webm counts as the first; 5.webm
        // and the picture are still to come.
        _game.Run(_preloader.WaitPreload());
        Assert.False(loading.IsCompleted);
        Assert.Contains("4.webm", _host.Requests);
        // The date loads this picture for itself while the preloader is still at work.
        _game.Run(date.Images[0].Content.Load());
        _game.Run(loading);

        // The background comes first, then the video and the picture of its emotion, then the
        // numbered videos. The order is checked no further than the date's start.
        Assert.Equal(["sea.png", "shy.webm", "shy.png", "1.webm", "2.webm", "3.webm", "4.webm"], _host.Requests.Take(7));
        Assert.Contains("5.webm", _host.Requests);
        // The end of the preload gives up its own hold: the background is released, but the
        // picture the date also loaded stays.
        Assert.Equal((true, false), (date.Images[0].Content.HasLoad, date.Backgrounds[0].Content.HasLoad));
    }

    [Fact]
    public void A_superseded_preload_stops_and_releases_only_its_own_waiters()
    {
        var older = _preloader.Load(Date());
        var ofOlder = _preloader.WaitPreload();
        var newer = _preloader.Load(Date());
        // The second Load frees the waiter of the first at once, without a step of the loop.
        Assert.True(ofOlder.IsCompleted);

        _game.Run(older);
        // The older preload has ended by now, and its end must not free those who wait for the
        // newer one.
        Assert.False(_preloader.WaitPreload().IsCompleted);
        _preloader.Cancel();
        _game.Run(newer);

        // Both preloads were stopped before they reached the numbered videos.
        Assert.DoesNotContain("1.webm", _host.Requests);
    }

    /// <summary>
    /// Builds new content objects on every call, so two preloads do not share load states. The
    /// loading list names its items, and "shy" stands for both the picture and the video of that
    /// emotion.
    /// </summary>
    private static RendezvousConfig Date()
    {
        string[] videos = ["1", "2", "3", "4", "5"];
        static LoadingRendezvousItemContent Item(TypeRendezvousItem type, string name) => new() { TypeRendezvousItem = type, Name = name };
        return new()
        {
            Backgrounds =
            [
                new()
                {
                    Name = "sea",
                    Content = new("sea.png"),
                    Emotions = [new() { Name = "shy", Sprite = new("shy.png") }],
                    VideoEmotions = [new() { Name = "shy", Video = new("shy.webm") }],
                },
            ],
            Images = [new() { Name = "gulls", Content = new("gulls.png") }],
            Video = [.. videos.Select(name => new NamedContent<VideoClip> { Name = name, Content = new($"{name}.webm") })],
            LoadingRendezvousItem =
            [
                new()
                {
                    BackgroundName = "sea",
                    LoadingItemContents =
                        [Item(TypeRendezvousItem.Emotion, "shy"), .. videos.Select(name => Item(Video, name)), Item(Image, "gulls")],
                },
            ],
        };
    }
}
