/*
 * Binds the services behind chats, matches, rewards, offers, paid stories and the cloud database.
 * Nearly all are singletons, and several answer to more than one type, so that consumers of
 * different interfaces share one object and its state. Paid stories can be replaced through the
 * overrides.
 */
using Brindlecove.Tellmoor.Chats;
using Brindlecove.Tellmoor.Offers;
using Brindlecove.Tellmoor.PaidStories;
using Brindlecove.Tellmoor.SQLite;
using Pure.DI;
using static Pure.DI.Lifetime;

namespace Brindlecove.Tellmoor.App.Installers;

/// <remarks>
/// A chat story is built by <see cref="Func{Chat, IChatStory}"/>, code that hands the chat to the story and to each of its parts.
/// The caller owns what it built.
/// </remarks>
internal static class CoreInstaller
{
    /// <summary>
    /// A binding without a lifetime is transient. For ICatalogEvents and IDebugEvents that still
    /// yields the one GameEvents, which the factory merely passes on; for IChatStory it means a new
    /// ChatStory at each request.
    /// </summary>
    private static void Setup() => DI.Setup(nameof(CoreInstaller), CompositionKind.Internal)
        .Bind<IApplicationPause>().As(Singleton).To<ApplicationPause>()
        .Bind<ITimerService>().As(Singleton).To<TimerService>()
        .Bind<DeepLinkHandler>().As(Singleton).To<DeepLinkHandler>()
        .Bind<Localization, ILocalization>().As(Singleton).To<Localization>()
        .Bind<IPlayer>().As(Singleton).To<Player>()
        .Bind<GameEvents, IGameEvents, ILiveOpsEvents, IChatEvents>().As(Singleton).To<GameEvents>()
        .Bind<ICatalogEvents, IDebugEvents>().To((GameEvents events) => events)
        .Bind<RateUsManager>().As(Singleton).To<RateUsManager>()
        .Bind<AssetLoader>().As(Singleton).To((Overrides overrides) => new AssetLoader(overrides.AssetLimits))
        .Bind<IChatStory>().To<ChatStory>()
        .Bind<MatchService, IMatchService, IDesiredFirstMatch>().As(Singleton).To<MatchService>()
        .Bind<IChatService>().As(Singleton).To<ChatService>()
        .Bind<IDailyRewardService>().As(Singleton).To<DailyRewardService>()
        .Bind<AchievementService, IAchievementService>().As(Singleton).To<AchievementService>()
        .Bind<DueLevelRewards>().As(Singleton).To<DueLevelRewards>()
        .Bind<BackgroundChatService>().As(Singleton).To<BackgroundChatService>()
        .Bind<CompletedScenarioResumeService>().As(Singleton).To<CompletedScenarioResumeService>()
        .Bind<ConfigService>().As(Singleton).To<ConfigService>()
        .Bind<IDbCloudStorage>().As(Singleton).To<SqliteCloudStorage>()
        .Bind<PaidStoryService>().As(Singleton).To<PaidStoryService>()
        .Bind<IPaidStoryService>().As(Singleton).To<IPaidStoryService>(ctx =>
        {
            // Each Inject resolves where it stands, so the overrides are asked for first and only
            // the chosen branch asks for more.
            ctx.Inject(out Overrides overrides);
            if (overrides.PaidStories is { } replaced)
            {
                // The replacement is a function of the stories. It is called once, since the
                // binding is a singleton and keeps the result.
                ctx.Inject(out IStories stories);
                return replaced(stories);
            }

            // This is the same object that the class's own binding gives, so consumers of the
            // class and of the interface share it. An override replaces the interface only:
            // whoever asks for PaidStoryService by class still gets the real one.
            ctx.Inject(out PaidStoryService service);
            return service;
        })
        .Bind<IOfferStateTracker>().As(Singleton).To<OfferStateTracker>()
        .Bind<IBuyOfferInfoStore>().As(Singleton).To<BuyOfferInfoStore>()
        .Bind<IOfferDefinitionRegistry>().As(Singleton).To<OfferDefinitionRegistry>()
        .Bind<IOfferService>().As(Singleton).To<OfferService>();
}
