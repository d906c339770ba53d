/*
 * Loads five configuration assets through one loader and hands them out as non-null properties.
 * Initialize fills the fields and raises the flag last, which WaitUntilInitialized polls. A
 * property read before its asset is in place throws instead of returning null.
 */
namespace Brindlecove.Tellmoor.Core.Services;

/// <summary>The authored configuration. All but <see cref="AppConfig"/> is there once <see cref="Initialize"/> has loaded it.</summary>
public sealed class ConfigService(
    AssetLoader loader,
    AppConfig appConfig,
    AssetReference<AppRemoteConfig> appRemoteConfig,
    AssetReference<MatchesConfig> matchesConfig,
    AssetReference<AchievementsConfig> achievementsConfig,
    AssetReference<OfferConfig> offerConfig,
    AssetReference<RewardedVideoConfig> rewardedVideoConfig)
{
    private AppRemoteConfig? _appRemote;
    private MatchesConfig? _matches;
    private OfferConfig? _offers;
    private AchievementsConfig? _achievements;
    private RewardedVideoConfig? _rewardedVideo;
    private bool _initialized;

    public AppConfig AppConfig => appConfig;
    public AppRemoteConfig AppRemoteConfig => Loaded(_appRemote);
    public MatchesConfig MatchesConfig => Loaded(_matches);
    public OfferConfig OfferConfig => Loaded(_offers);
    public AchievementsConfig AchievementsConfig => Loaded(_achievements);
    public RewardedVideoConfig RewardedVideoConfig => Loaded(_rewardedVideo);

    public async Task Initialize()
    {
        // All five loads are started before the first await, so they can overlap instead of
        // queueing.
        var (appRemote, matches, offers) = (Load(appRemoteConfig), Load(matchesConfig), Load(offerConfig));
        var (achievements, rewardedVideo) = (Load(achievementsConfig), Load(rewardedVideoConfig));
        (_appRemote, _matches, _offers) = (await appRemote, await matches, await offers);
        (_achievements, _rewardedVideo) = (await achievements, await rewardedVideo);
        await loader.Initialize();
        // Set last, so waiters resume only after the loader is ready too. If a load throws, the
        // flag stays false.
        _initialized = true;
    }

    public Task WaitUntilInitialized() => Wait.Until(() => _initialized);

    private Task<T?> Load<T>(AssetReference<T> reference)
        where T : class => loader.Load(reference, showSpinner: false, showError: true);

    /// <summary>
    /// A load that yields null does not fail Initialize; it surfaces here, naming the type, when
    /// the property is read.
    /// </summary>
    private static T Loaded<T>(T? record)
        where T : class => record ?? throw new InvalidOperationException($"{typeof(T).Name} is not loaded");
}
