/*
 * Tests the asset loader against a local host that can fail, fall silent halfway or cut off a
 * reply. The shipped content is opened with the host's address, and the host serves the second
 * content folder, so an asset must be downloaded before it can be used. Start prepares this for
 * each test and returns the loop that drives it. Spinner and Popup stand in for the interface and
 * record what the loader asked of them.
 */
using Brindlecove.Tellmoor.Core.Notifications;

namespace Brindlecove.Tellmoor.Tests.Utils;

public sealed class AssetLoaderTests : IDisposable
{
    private readonly TestContent _shipped = new();
    /// <summary>
    /// Ten bytes, so that a reply stopped halfway reports 5 of 10. The last argument is the key by
    /// which the tests load the file as a group.
    /// </summary>
    private readonly TestContent _served = new TestContent().Add("a.txt", "0123456789", "default");
    private readonly TestHost _host;
    private readonly AssetLoader _loader = new();
    private readonly Spinner _spinner = new();
    private readonly Popup _popup = new();

    public AssetLoaderTests() => _host = new TestHost(_served.Folder);

    public void Dispose()
    {
        // The host goes before the folder it serves files from.
        _host.Dispose();
        _served.Dispose();
        _shipped.Dispose();
    }

    [Fact]
    public void Overlapping_initialisations_share_one_check_and_a_later_one_checks_again()
    {
        using var loop = Start();
        // Start has already initialised the loader, so its requests are cleared to leave only
        // those of the two overlapping calls.
        _host.Requests.Clear();

        loop.Run(Wait.All(_loader.Initialize(), _loader.Initialize()));

        Assert.Equal([AssetCatalog.HashFileName], _host.Requests);
    }

    [Fact]
    public void Initialisation_outlasts_a_failing_host_and_a_silent_one()
    {
        using var loop = Start();
        _host.Failure = TestHost.Fault.Unavailable;
        loop.Run(_loader.Initialize());
        loop.ExpectError("503");

        (_host.Failure, _host.SecondHalf) = (TestHost.Fault.None, new TaskCompletionSource().Task);
        var silent = _loader.Initialize();
        for (var second = 0; second < 9; second++)
            loop.Loop.Step(1);
        Assert.False(silent.IsCompleted);
        loop.Loop.Step(2);
        loop.Run(silent, seconds: 0.1);
    }

    [Fact]
    public void A_slow_download_shows_the_spinner_and_its_progress_and_is_not_repeated()
    {
        using var loop = Start();
        var rest = new TaskCompletionSource();
        // Holds the reply after its first half until the test releases it, so the state in the
        // middle of a download can be inspected.
        _host.SecondHalf = rest.Task;
        List<(long, long)> reports = [];

        var download = _loader.Load("default", showSpinner: true, showError: true, reports.Add);
        Assert.False(_spinner.IsShown);
        loop.RunUntil(() => reports.Contains((5, 10)));
        Assert.True(_spinner.IsShown);
        rest.SetResult();

        Assert.True(loop.Run(download));
        Assert.Equal(((10, 10), false), (reports[^1], _spinner.IsShown));
        // Ten bytes are too few to show in two decimals.
        Assert.True(loop.Logged("Download size:  0.00 for default"));

        reports.Clear();
        // The files are already there, so the task is complete on return and the only report is of
        // nothing to download.
        Assert.True(_loader.Load("default", showSpinner: true, showError: true, reports.Add).IsCompletedSuccessfully);
        Assert.Equal([(0, 0)], reports);
    }

    [Fact]
    public void A_failed_download_answers_false_after_the_popup_and_the_retry_starts_anew()
    {
        using var loop = Start();
        _host.Failure = TestHost.Fault.CutOff;

        var download = _loader.Load("default", showSpinner: true, showError: true);
        loop.RunUntil(() => _popup.IsVisible);
        // The caller is kept waiting until the player closes the popup, but the spinner must be
        // gone by then.
        Assert.False(download.IsCompleted || _spinner.IsShown);
        _popup.Close();
        Assert.False(loop.Run(download));

        _host.Failure = TestHost.Fault.None;
        Assert.True(loop.Run(_loader.SilentLoad("default")));
    }

    [Fact]
    public void An_asset_is_tried_again_each_time_the_popup_is_closed()
    {
        using var loop = Start();
        _host.Failure = TestHost.Fault.Unavailable;
        var reference = new AssetReference<TextAsset>("a.txt");
        // A loader without notificators has no popup to wait for, so it gives up after the first
        // failure.
        Assert.Null(loop.Run(new AssetLoader().Load(reference, showSpinner: true, showError: true)));
        Assert.True(reference.IsFailed() && loop.Logged("Failed to load asset: a.txt"));

        var load = _loader.Load(reference, showSpinner: true, showError: true);
        loop.RunUntil(() => _popup.IsVisible);
        _popup.Close();
        // Closing the popup starts another try, which fails and brings the popup back. The host is
        // repaired only while this second one is open, so the next close leads to success.
        loop.RunUntil(() => _popup.IsVisible);
        _host.Failure = TestHost.Fault.None;
        Assert.Equal(10, loop.Run(reference.GetDownloadBytes()));
        _popup.Close();

        Assert.Equal("0123456789", loop.Run(load)?.Text);
        // Only two entries, since the loader without a popup added none.
        Assert.Equal([ConnectionIssue.Server, ConnectionIssue.Server], _popup.Reasons);
        // A copy of the reference knows of the download too, so the state does not hang on the one
        // object that was loaded.
        Assert.True(loop.Run(reference.GetCopy().IsDownloaded()));
    }

    [Fact]
    public void Bad_requests_are_logged_and_show_no_popup()
    {
        using var loop = Start();

        Assert.Null(loop.Run(_loader.Load(new AssetReference<Sprite>("invalid content guid"), showSpinner: true, showError: true)));
        Assert.Null(loop.Run(new AssetReference<Sprite>().GetContentAsync(callerName: "Caller")));
        // The token is cancelled before the call, which is logged as a cancellation and not
        // expected as an error.
        Assert.Null(loop.Run(new AssetReference<TextAsset>("a.txt").GetContentAsync(new CancellationToken(canceled: true))));
        // An empty list of keys is reported as an error and still answers true, as there was
        // nothing that could fail.
        Assert.True(loop.Run(_loader.Load([], showSpinner: true, showError: true)));
        loop.Run(_loader.SilentLoad("a.txt"));

        loop.ExpectError("Runtime key is invalid: invalid content guid");
        loop.ExpectError($"[.GetContentAsync()]  [Caller()] Runtime key is invalid for {typeof(Sprite)}");
        loop.ExpectError("No keys to load");
        Assert.True(loop.Logged("Canceled loading asset: a.txt"));
        Assert.Empty(_popup.Reasons);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_video_plays_from_its_address_on_a_host_and_in_a_folder(bool onHost)
    {
        // Added before Start, so that the content already knows the video when the loader is
        // initialised.
        _served.Add("videos/intro.webm", TestMedia.Webm());
        using var loop = Start();
        // Opening the served folder directly replaces the content on the host, so the address of
        // the video no longer begins with the host's.
        if (!onHost)
            _served.Open();

        var player = new VideoPlayer { Url = new AssetReference<VideoClip>("videos/intro.webm").GetVideoUrl() }.AddedTo(loop.Stage);
        player.Play();

        loop.RunUntil(() => player.IsPlaying);
        Assert.Equal(onHost, player.Url == $"{_host.Address}videos/intro.webm");
        Assert.Equal("", new AssetReference<VideoClip>().GetVideoUrl());
    }

    /// <summary>
    /// Makes the loop first, since the initialisation at the end is run on it. The caller disposes
    /// the loop. Requests and reports of this first initialisation are already recorded when a test
    /// begins.
    /// </summary>
    private TestLoop Start()
    {
        var loop = new TestLoop();
        _shipped.Open(_host.Address);
        _loader.RegisterLoadingNotificator(_spinner);
        _loader.RegisterNetworkErrorNotificator(_popup);
        loop.Run(_loader.Initialize());
        return loop;
    }

    private sealed class Spinner : ISpinner
    {
        public bool IsShown { get; private set; }

        public void Show() => IsShown = true;

        public void Close() => IsShown = false;
    }

    private sealed class Popup : INoConnectionNotification
    {
        private TaskCompletionSource? _closed;

        public List<ConnectionIssue> Reasons { get; } = [];

        public bool IsVisible { get; private set; }

        public Task Show(ConnectionIssue reason)
        {
            Reasons.Add(reason);
            IsVisible = true;
            // The loader waits on this task, so a test decides when the popup is done with. Each
            // showing gets a new source, because one can be completed only once.
            return (_closed = new TaskCompletionSource()).Task;
        }

        /// <summary>
        /// Needs a Show before each call: completing the same source a second time throws.
        /// </summary>
        public void Close()
        {
            // Cleared before the task completes, because that may let the loader go on at once and
            // show the popup again, which a later assignment would undo.
            IsVisible = false;
            _closed?.SetResult();
        }
    }
}
