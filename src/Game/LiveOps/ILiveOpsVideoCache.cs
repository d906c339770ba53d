namespace Brindlecove.Tellmoor.LiveOps;

/// <summary>Downloads banner videos ahead of time and remembers which ones arrived.</summary>
public interface ILiveOpsVideoCache
{
    event Action? OnCacheStateChanged;

    /// <summary>Whether some banner video is ready to play.</summary>
    Task<bool> HasCachedVideo();

    /// <summary>Forgets that a video is ready; what was downloaded stays. Always answers true.</summary>
    Task<bool> ClearCachedVideo();

    Task<bool> IsVideoCached(AssetReference<VideoClip> video);

    /// <summary>Answers whether the video arrived in time.</summary>
    Task<bool> DownloadAndCacheVideo(AssetReference<VideoClip> video);
}
