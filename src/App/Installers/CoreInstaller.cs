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
        builder.RegisterType<ApplicationPause>().As<IApplicationPause>().SingleInstance();
        builder.RegisterType<TimerService>().As<ITimerService>().SingleInstance();
        builder.RegisterType<DeepLinkHandler>().SingleInstance();
        builder.RegisterType<Localization>().AsSelf().As<ILocalization>().SingleInstance();
        builder.RegisterType<Player>().As<IPlayer>().SingleInstance();
        builder.RegisterType<GameEvents>().AsSelf().AsImplementedInterfaces().SingleInstance();
        builder.RegisterType<RateUsManager>().SingleInstance();
        builder.RegisterType<AssetLoader>().SingleInstance();
        builder.RegisterType<ChatStory>().As<IChatStory>().ExternallyOwned();
        builder.RegisterType<MatchService>().As<IMatchService, IDesiredFirstMatch>().SingleInstance();
        builder.RegisterType<ChatService>().As<IChatService>().SingleInstance();
        builder.RegisterType<DailyRewardService>().As<IDailyRewardService>().SingleInstance();
        builder.RegisterType<AchievementService>().AsSelf().As<IAchievementService>().SingleInstance();
        builder.Register<ILifetimeScope, Func<Chat, IChatStory>>(scope => chat => CreateChatStory(scope, chat)).SingleInstance();
        builder.RegisterType<DueLevelRewards>().SingleInstance();
        builder.RegisterType<BackgroundChatService>().SingleInstance();
        builder.RegisterType<CompletedScenarioResumeService>().SingleInstance();
        builder.RegisterType<ConfigService>().SingleInstance();
        builder.RegisterType<SqliteCloudStorage>().As<IDbCloudStorage>().SingleInstance();
        builder.RegisterType<PaidStoryService>().As<IPaidStoryService>().SingleInstance();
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
