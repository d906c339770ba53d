using Autofac;
using Brindlecove.Tellmoor.Chats;
using Brindlecove.Tellmoor.Offers;
using Brindlecove.Tellmoor.PaidStories;
using Brindlecove.Tellmoor.SQLite;

namespace Brindlecove.Tellmoor.App.Installers;

internal sealed class CoreInstaller : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.RegisterComponent<ApplicationPause>().As<IApplicationPause>().SingleInstance();
        builder.RegisterComponent<TimerService>().As<ITimerService>().SingleInstance();
        builder.RegisterComponent<DeepLinkHandler>().SingleInstance();
        builder.RegisterComponent<Localization>().AsSelf().As<ILocalization>().SingleInstance();
        builder.RegisterComponent<Player>().As<IPlayer>().SingleInstance();
        builder.RegisterComponent<GameEvents>().AsSelf().AsImplementedInterfaces().SingleInstance();
        builder.RegisterComponent<RateUsManager>().SingleInstance();
        builder.RegisterComponent<AssetLoader>().SingleInstance();
        builder.RegisterComponent<ChatStory>().As<IChatStory>().ExternallyOwned();
        builder.RegisterComponent<MatchService>().As<IMatchService, IDesiredFirstMatch>().SingleInstance();
        builder.RegisterComponent<ChatService>().As<IChatService>().SingleInstance();
        builder.RegisterComponent<DailyRewardService>().As<IDailyRewardService>().SingleInstance();
        builder.RegisterComponent<AchievementService>().AsSelf().As<IAchievementService>().SingleInstance();
        builder.Register<ILifetimeScope, Func<Chat, IChatStory>>(scope => chat => CreateChatStory(scope, chat)).SingleInstance();
        builder.RegisterComponent<DueLevelRewards>().SingleInstance();
        builder.RegisterComponent<BackgroundChatService>().SingleInstance();
        builder.RegisterComponent<CompletedScenarioResumeService>().SingleInstance();
        builder.RegisterComponent<ConfigService>().SingleInstance();
        builder.RegisterComponent<SqliteCloudStorage>().As<IDbCloudStorage>().SingleInstance();
        builder.RegisterComponent<PaidStoryService>().As<IPaidStoryService>().SingleInstance();
        builder.RegisterModule<OfferCoreInstaller>();
        InstallPlatformServices(builder);
    }

    private static void InstallPlatformServices(ContainerBuilder builder) =>
        builder.RegisterModule(GameStore.Is(Store.GooglePlay) ? new GooglePlatformInstaller() : new DefaultPlatformInstaller());

    /// <summary>A short-lived scope hands the chat to the story and to each of its parts. The caller owns what it built.</summary>
    private static IChatStory CreateChatStory(ILifetimeScope application, Chat chat)
    {
        using var scope = application.BeginLifetimeScope(builder => builder.RegisterInstance(chat).ExternallyOwned());
        return scope.Resolve<IChatStory>();
    }
}
