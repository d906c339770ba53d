/*
 * Gives the game its settings from three sources: records handed in when the composition is made,
 * replacements from the overrides, and references by path to further JSON records.
 */
using Pure.DI;
using static Pure.DI.Lifetime;

namespace Brindlecove.Tellmoor.App.Installers;

/// <summary>The records that ship with the game, and references to those that come from the content host.</summary>
internal static class ConfigsInstaller
{
    /// <summary>
    /// The argument becomes a constructor parameter of the composition that depends on this setup.
    /// The three shipped records need no lifetime, as their factories only read what exists
    /// already. UiConfig must be a singleton: its fallback creates a new object, and without the
    /// lifetime each consumer would get its own.
    /// </summary>
    private static void Setup() => DI.Setup(nameof(ConfigsInstaller), CompositionKind.Internal)
        .Arg<ShippedConfigs>("configs")
        .Bind<AppConfig>().To((ShippedConfigs configs, Overrides overrides) => overrides.AppConfig ?? configs.App)
        .Bind<LocalizationConfig>().To((ShippedConfigs configs) => configs.Localization)
        .Bind<NotificationsConfig>().To((ShippedConfigs configs) => configs.Notifications)
        .Bind<UiConfig>().As(Singleton).To((Overrides overrides) => overrides.UiConfig ?? new UiConfig())
        .Bind<AssetReference<AppRemoteConfig>>().As(Singleton).To(_ => new AssetReference<AppRemoteConfig>("config/app-remote.json"))
        .Bind<AssetReference<MatchesConfig>>().As(Singleton).To(_ => new AssetReference<MatchesConfig>("config/matches.json"))
        .Bind<AssetReference<AchievementsConfig>>().As(Singleton).To(_ => new AssetReference<AchievementsConfig>("config/achievements.json"))
        .Bind<AssetReference<RewardedVideoConfig>>().As(Singleton)
            .To(_ => new AssetReference<RewardedVideoConfig>("config/rewarded-video.json"))
        .Bind<AssetReference<OfferConfig>>().As(Singleton).To(_ => new AssetReference<OfferConfig>("config/offers.json"))
        .Bind<AssetReference<RateUsConfig>>().As(Singleton).To(_ => new AssetReference<RateUsConfig>("config/rate-us.json"));
}
