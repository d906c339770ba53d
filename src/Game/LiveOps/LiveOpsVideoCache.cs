/*
 * Tracks readiness in two kinds of setting: one holds the key of the last video fetched, the other
 * flags each video by its own key. A video counts as ready only while the first is not empty and
 * its own flag is set. Clearing empties the first alone, so the flags outlive it.
 */
namespace Brindlecove.Tellmoor.LiveOps;

/// <summary>Keeps only flags: loading a video once is what puts it into the asset system's own cache.</summary>
public sealed class LiveOpsVideoCache(ILiveOpsBannerService bannerService, ISettingsRepository settings) : ILiveOpsVideoCache
{
    private const string LastCachedKey = "LiveOps.LastCached";

    public event Action? OnCacheStateChanged;

    public async Task<bool> HasCachedVideo()
    {
        await Wait.Until(() => settings.Initialized);
        return settings.GetString(LastCachedKey, "") != "" && GameStore.IsNot(Store.Telegram);
    }

    public async Task<bool> ClearCachedVideo()
    {
        await Wait.Until(() => settings.Initialized);
        settings.Set(LastCachedKey, "");
        OnCacheStateChanged.SafeInvoke();
        return true;
    }

    public async Task<bool> IsVideoCached(AssetReference<VideoClip> video) =>
        await HasCachedVideo() && video.IsValid && settings.GetBool(CachedVideoKey(video), false);

    public async Task<bool> DownloadAndCacheVideo(AssetReference<VideoClip> video)
    {
        if (!video.IsValid)
            return false;

        try
        {
            // At least one second is allowed, so 0.25 becomes 1000 ms, while 120 becomes 120000
            // ms.
            var timeout = TimeSpan.FromSeconds(Math.Max(1, bannerService.DownloadTimeoutSeconds));
            if (await video.GetContentAsync().WithTimeout((int)timeout.TotalMilliseconds) is (true, not null))
            {
                MarkAsCached(video);
                return true;
            }
        }
        catch (Exception e) when (!Lifetime.IsEnd(e))
        {
            LogException(e);
        }
        finally
        {
            // Runs after success, timeout and failure alike, so the reference is not held once the
            // attempt is over.
            video.Release();
        }

        MarkAsUncached(video);
        return false;
    }

    private static string CachedVideoKey(AssetReference<VideoClip> video) => $"LiveOps.{video.Key}";

    private void MarkAsCached(AssetReference<VideoClip> video)
    {
        settings.Set(LastCachedKey, video.Key);
        settings.Set(CachedVideoKey(video), true);
        OnCacheStateChanged.SafeInvoke();
    }

    /// <summary>
    /// Leaves the last fetched key as it is and raises no event.
    /// </summary>
    private void MarkAsUncached(AssetReference<VideoClip> video) => settings.Set(CachedVideoKey(video), false);
}
