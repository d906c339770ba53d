namespace Brindlecove.Tellmoor.LiveOps;

/// <summary>The promotional videos that take turns on the start-up screen.</summary>
public sealed record LiveOpsConfig
{
    public const float DefaultDownloadTimeoutSeconds = 120;

    public IReadOnlyList<LiveOpsBannerData> Banners { get; set; } = [];

    /// <summary>The time allowed for downloading one video.</summary>
    public float DownloadTimeoutSeconds { get; set; } = DefaultDownloadTimeoutSeconds;
}

public sealed record LiveOpsBannerData
{
    /// <summary>The banner's identity, which analytics are given as the story name.</summary>
    public string BannerName { get; set; } = "";

    public Language Language { get; set; } = Language.Unknown;

    /// <summary>Bisexual is no wildcard here: such a banner is for those players alone.</summary>
    public GenderContent Gender { get; set; } = GenderContent.Bisexual;

    public AssetReference<VideoClip> Video { get; set; } = new();

    /// <summary>An optional video that is laid over the main one.</summary>
    public AssetReference<VideoClip> TextVideo { get; set; } = new();
}
