namespace Brindlecove.Tellmoor.LiveOps;

/// <summary>
/// Plays a banner while the game starts, and downloads the one for the next launch. Start-up never waits for a download to show
/// one: a banner plays only if an earlier launch fetched it.
/// </summary>
public sealed class BootstrapLiveOpsStep(
    ILiveOpsBannerService bannerService,
    ILiveOpsVideoCache videoCache,
    ILiveOpsBannerController bannerController,
    ILiveOpsEvents events,
    AssetLoader loader) : IBootstrapLiveOpsStep
{
    private const int CompletionTimeoutMilliseconds = 60_000;

    private Task<bool>? _starting;
    private TaskCompletionSource? _stop;
    private Task? _playLoopTask;

    public Task<bool> TryPlayLiveOpsBanner()
    {
        if (GameStore.Is(Store.Telegram))
            return Task.FromResult(false);

        return _starting is { IsCompleted: false } ? _starting : _starting = Start();

        async Task<bool> Start()
        {
            // Made before the first wait, so that a completion at any moment of the start reaches it.
            StopPlay();
            _stop = new TaskCompletionSource();
            try
            {
                return await PlayBannerInternal(_stop.Task);
            }
            catch (Exception e) when (!Lifetime.IsEnd(e))
            {
                LogException(e);
                return false;
            }
        }
    }

    public async Task CompleteLiveOpsBanner()
    {
        try
        {
            StopPlay();
            if (_playLoopTask is not null && !await _playLoopTask.WithTimeout(CompletionTimeoutMilliseconds))
                LogError("PlayLoop timed out", this);
        }
        catch (OperationCanceledException)
        {
            // The screen went away under the banner, which ends it as well as anything.
        }
        catch (Exception e) when (!Lifetime.IsEnd(e))
        {
            LogException(e);
        }
    }

    private static async Task<(TellmoorVideo Video, TellmoorVideo TextVideo)> FetchBannerVideos(LiveOpsBannerData banner)
    {
        var video = banner.Video.ToTellmoorVideo();
        var textVideo = banner.TextVideo.ToTellmoorVideo();
        return (await video, await textVideo);
    }

    private void StopPlay() => _stop?.TrySetResult();

    private async Task<bool> PlayBannerInternal(Task stopped)
    {
        await bannerService.Initialize();
        if (!bannerService.HasBanners())
        {
            await videoCache.ClearCachedVideo();
            return false;
        }

        if (bannerService.GetNextBanner() is not { } banner)
        {
            LogError("Next LiveOps banner is null", this);
            return false;
        }

        if (!await videoCache.IsVideoCached(banner.Video))
        {
            await videoCache.ClearCachedVideo();
            DownloadBannerAndTrack(banner).Forget();
            return false;
        }

        var (video, textVideo) = await FetchBannerVideos(banner);
        if (video.IsEmpty)
        {
            LogError($"LiveOps banner {banner.BannerName} is empty", this);
            return false;
        }

        if (stopped.IsCompleted)
            return false;

        _playLoopTask = PlayLoop(banner, video, textVideo, stopped);
        return true;
    }

    private async Task PlayLoop(LiveOpsBannerData banner, TellmoorVideo video, TellmoorVideo textVideo, Task stopped)
    {
        events.LiveOpsBannerShown(banner.BannerName);
        await bannerController.Show(video, textVideo);
        bannerService.MarkBannerAsShown(banner.BannerName);
        if (!stopped.IsCompleted && bannerService.GetNextBanner() is { } next)
            await DownloadBannerAndTrack(next);

        await stopped;
        await bannerController.WaitUntilFinished();
    }

    private async Task DownloadBannerAndTrack(LiveOpsBannerData banner)
    {
        // What is still to download depends on the catalog, and the host's may not be in force yet.
        await loader.WhenCatalogChecked();
        var bytes = await banner.Video.GetDownloadBytes();
        var start = Clock.Elapsed;
        var arrived = await videoCache.DownloadAndCacheVideo(banner.Video);
        bytes += await DownloadBannerTextVideo(banner);
        if (arrived && bytes > 0)
            events.LiveOpsBannerDownloaded(banner.BannerName, bytes, (float)(Clock.Elapsed - start).TotalMilliseconds);
    }

    private async Task<long> DownloadBannerTextVideo(LiveOpsBannerData banner)
    {
        var bytes = await banner.TextVideo.GetDownloadBytes();
        if (bytes > 0)
            await videoCache.DownloadAndCacheVideo(banner.TextVideo);

        return bytes;
    }
}
