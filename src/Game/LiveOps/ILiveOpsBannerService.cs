namespace Brindlecove.Tellmoor.LiveOps;

/// <summary>The banners that suit the player, in a rotation that goes on from launch to launch.</summary>
public interface ILiveOpsBannerService
{
    float DownloadTimeoutSeconds { get; }

    /// <summary>Loads the banners once; every call gets the outcome of that one run.</summary>
    Task Initialize();

    /// <summary>The banner after the one last marked as shown, or null when there are none.</summary>
    LiveOpsBannerData? GetNextBanner();

    bool HasBanners();

    void MarkBannerAsShown(string bannerName);
}
