/*
 * Loads the promotional banners from a config, keeps those that suit the player and hands them out
 * in turn. The name last shown is kept in settings, so the rotation resumes from there at the next
 * launch. The list is empty until the load has finished, so await Initialize before asking for a
 * banner.
 */
namespace Brindlecove.Tellmoor.LiveOps;

public sealed class LiveOpsBannerService(ISettingsRepository settings, AssetReference<LiveOpsConfig> configRef, IPlayerRepository player)
    : ILiveOpsBannerService
{
    private const string LastShownBannerNameKey = "LiveOps.LastShownBannerName";

    private List<LiveOpsBannerData> _banners = [];
    private Task? _initializeTask;
    private string _lastShownBannerName = "";

    public float DownloadTimeoutSeconds { get; private set; } = LiveOpsConfig.DefaultDownloadTimeoutSeconds;

    public Task Initialize() => _initializeTask ??= InitializeInternal();

    public bool HasBanners() => _banners.Count > 0;

    public LiveOpsBannerData? GetNextBanner()
    {
        // A name not in the list gives -1, so the rotation starts at index 0; with three banners,
        // index 2 leads to 3 % 3 = 0. The emptiness test keeps the remainder from dividing by
        // zero.
        var last = _banners.FindIndex(banner => banner.BannerName == _lastShownBannerName);
        return HasBanners() ? _banners[(last + 1) % _banners.Count] : null;
    }

    public void MarkBannerAsShown(string bannerName)
    {
        if (bannerName != "" && bannerName != _lastShownBannerName)
        {
            _lastShownBannerName = bannerName;
            settings.Set(LastShownBannerNameKey, bannerName);
        }
    }

    private static bool IsValidBanner(LiveOpsBannerData? banner, Language language, GenderContent gender)
    {
        if (banner is not { BannerName.Length: > 0, Video.IsValid: true })
            return false;

        // Until both choices are made, any named banner with a valid video passes; afterwards the
        // language must match, and a Bisexual player gets banners of every gender.
        var nothingChosenYet = language == Language.Unknown || gender == GenderContent.None;
        return nothingChosenYet || (banner.Language == language && (gender == GenderContent.Bisexual || gender == banner.Gender));
    }

    private async Task InitializeInternal()
    {
        await Wait.Until(() => settings.Initialized);
        _lastShownBannerName = settings.GetString(LastShownBannerNameKey, "");
        if (await configRef.GetContentAsync() is not { } config)
            return;

        if (config.DownloadTimeoutSeconds > 0)
            DownloadTimeoutSeconds = config.DownloadTimeoutSeconds;

        var (language, gender) = (player.GetLanguage(), player.GetGenderContent());
        _banners = [.. config.Banners.Where(banner => IsValidBanner(banner, language, gender))];
    }
}
