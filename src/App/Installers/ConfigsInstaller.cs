using Autofac;

namespace Brindlecove.Tellmoor.App.Installers;

/// <summary>The records that ship with the game, and references to those that come from the content host.</summary>
internal sealed class ConfigsInstaller(AppConfig app, LocalizationConfig localization, NotificationsConfig notifications) : Module
{
    public AppConfig App => app;

    public static async Task<ConfigsInstaller> Read()
    {
        var app = AssetSystem.Current.Load<AppConfig>("config/app.json");
        var localization = AssetSystem.Current.Load<LocalizationConfig>("config/localization.json");
        var notifications = AssetSystem.Current.Load<NotificationsConfig>("config/notifications.json");
        return new ConfigsInstaller(await app, await localization, await notifications);
    }

    protected override void Load(ContainerBuilder builder)
    {
        builder.RegisterInstance(app);
        builder.RegisterInstance(localization);
        builder.RegisterInstance(notifications);
        builder.RegisterInstance(new UiConfig());
        builder.RegisterInstance(new AssetReference<AppRemoteConfig>("config/app-remote.json"));
        builder.RegisterInstance(new AssetReference<MatchesConfig>("config/matches.json"));
        builder.RegisterInstance(new AssetReference<AchievementsConfig>("config/achievements.json"));
        builder.RegisterInstance(new AssetReference<RewardedVideoConfig>("config/rewarded-video.json"));
        builder.RegisterInstance(new AssetReference<OfferConfig>("config/offers.json"));
        builder.RegisterInstance(new AssetReference<RateUsConfig>("config/rate-us.json"));
    }
}
