/*
 * Lends the application's objects to the scopes under it. Setup is a set of bindings that the
 * scenes' and the links' compositions take in by name through DependsOn; it makes no composition
 * of its own. Each binding does the same two things: it injects the ApplicationComposition that
 * the scope was constructed with, and returns one of its root properties. Asking for a type in a
 * lower scope therefore leads to the application's object, which is built at that moment if nobody
 * has needed it before. The bindings follow the order of the roots in ApplicationComposition, and
 * the two lists have to be kept in step.
 */
using Brindlecove.Platform;
using Brindlecove.Platform.Local;
using Brindlecove.Tellmoor.Ads;
using Brindlecove.Tellmoor.Analytics;
using Brindlecove.Tellmoor.App.Installers;
using Brindlecove.Tellmoor.AppsFlyer;
using Brindlecove.Tellmoor.Chats;
using Brindlecove.Tellmoor.Chats.ChatContent;
using Brindlecove.Tellmoor.Core.Ads;
using Brindlecove.Tellmoor.Firebase;
using Brindlecove.Tellmoor.Google;
using Brindlecove.Tellmoor.Offers;
using Brindlecove.Tellmoor.PaidStories;
using Brindlecove.Tellmoor.Rendezvous;
using Brindlecove.Tellmoor.Shop.Purchasing;
using Brindlecove.Tellmoor.SQLite;
using Brindlecove.Tellmoor.SQLite.Repositories;
using Brindlecove.Tellmoor.Tasks;
using Pure.DI;
using static Pure.DI.Lifetime;

namespace Brindlecove.Tellmoor.App.Composition;

/// <summary>
/// What a scope under the application's sees of it: the application's own instances, which that scope neither builds nor disposes.
/// </summary>
internal static class FromApplication
{
    /// <summary>
    /// CompositionKind.Internal makes this a setup for others to depend on, without a class
    /// generated for it. The Arg becomes a constructor parameter of a composition that uses these
    /// bindings, so a scope cannot be made without its application. None of the bindings has an As,
    /// so they are transient: the factory runs for each injection, and the scope keeps no instance
    /// that it would dispose later. Making one a Singleton here would put the borrowed object among
    /// the things the scope owns, and closing a scene could then dispose something the application
    /// still uses.
    /// </summary>
    private static void Setup() => DI.Setup(nameof(FromApplication), CompositionKind.Internal)
        .Arg<ApplicationComposition>("application")
        .Bind<AppInfo>().To<AppInfo>(ctx =>
        {
            // This gets the composition passed to the scope's constructor and builds nothing. The
            // generator copies the factory's body into the code it writes, so each factory asks
            // for what it needs itself.
            ctx.Inject(out ApplicationComposition application);
            // The lifetime is decided by the application's own binding behind this property. The
            // scope adds none.
            return application.AppInfo;
        })
        .Bind<Sheets>().To<Sheets>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            // A plain To<Sheets>() would compile to a constructor call and give the scope its own
            // Sheets; the factory is what makes it the application's.
            return application.Sheets;
        })
        .Bind<IAttribution>().To<IAttribution>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            // Only the interface is bound, so a class that asks for the implementing type is not
            // served by this binding.
            return application.Attribution;
        })
        .Bind<IEventAnalytics>().To<IEventAnalytics>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            return application.EventAnalytics;
        })
        .Bind<ICloudRuntime>().To<ICloudRuntime>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            // The cloud is offered as four contracts, for the runtime, files, tree and sign-in. A
            // class asks for the one it uses, and only that property of the application is read.
            return application.CloudRuntime;
        })
        .Bind<ICloudFiles>().To<ICloudFiles>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            return application.CloudFiles;
        })
        .Bind<ICloudTree>().To<ICloudTree>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            return application.CloudTree;
        })
        .Bind<ICloudAuth>().To<ICloudAuth>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            return application.CloudAuth;
        })
        .Bind<ISignInClient>().To<ISignInClient>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            return application.SignInClient;
        })
        .Bind<IPushMessaging>().To<IPushMessaging>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            // IPushMessaging, IDeviceNotifications, INotificationService and
            // FirebasePushNotifications are four separate bindings. None stands in for another, so
            // the type a constructor names decides which one it gets.
            return application.PushMessaging;
        })
        .Bind<IDeviceNotifications>().To<IDeviceNotifications>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            return application.DeviceNotifications;
        })
        .Bind<IInstallReferrerClient>().To<IInstallReferrerClient>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            return application.InstallReferrerClient;
        })
        .Bind<IReviewClient>().To<IReviewClient>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            return application.ReviewClient;
        })
        .Bind<IUpdateClient>().To<IUpdateClient>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            return application.UpdateClient;
        })
        .Bind<IShareChooser>().To<IShareChooser>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            return application.ShareChooser;
        })
        .Bind<IStoreClient>().To<IStoreClient>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            // The store's client by itself; StoreServices further down is a binding of its own,
            // and asking for one does not give the other.
            return application.StoreClient;
        })
        .Bind<IAdMediation>().To<IAdMediation>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            return application.AdMediation;
        })
        .Bind<IHaptics>().To<IHaptics>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            return application.Haptics;
        })
        .Bind<GameFolders>().To<GameFolders>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            // Scopes get the folders that the application holds, and so do not work out paths of
            // their own.
            return application.GameFolders;
        })
        .Bind<LinkActivation>().To<LinkActivation>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            // DeepLinkComposition exposes this same object as its root Activation, so the links'
            // scope and the application work on one LinkActivation.
            return application.LinkActivation;
        })
        .Bind<EmergencyStop>().To<EmergencyStop>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            // One instance for the run matters here: a stop held by a single scene would not be
            // seen by the application or by the next scene.
            return application.EmergencyStop;
        })
        .Bind<Overrides>().To<Overrides>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            return application.Overrides;
        })
        .Bind<StoreServices>().To<StoreServices>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            // ApplicationComposition.Open has already read this root for PlatformInstaller, so for
            // a scope made after Open this hands out something that exists.
            return application.StoreServices;
        })
        .Bind<AppConfig>().To<AppConfig>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            // This is the configuration that Open passes to the assets' installer, not a second
            // reading of it.
            return application.AppConfig;
        })
        .Bind<LocalizationConfig>().To<LocalizationConfig>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            return application.LocalizationConfig;
        })
        .Bind<NotificationsConfig>().To<NotificationsConfig>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            return application.NotificationsConfig;
        })
        .Bind<UiConfig>().To<UiConfig>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            return application.UiConfig;
        })
        .Bind<AssetReference<AppRemoteConfig>>().To<AssetReference<AppRemoteConfig>>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            // What is bound is the reference and not the AppRemoteConfig behind it. A constructor
            // that asks for the bare config type finds no binding here.
            return application.AppRemoteConfigReference;
        })
        .Bind<AssetReference<MatchesConfig>>().To<AssetReference<MatchesConfig>>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            // The type argument is part of the key, so the six asset references are told apart by
            // their config type alone, although they share one generic class.
            return application.MatchesConfigReference;
        })
        .Bind<AssetReference<AchievementsConfig>>().To<AssetReference<AchievementsConfig>>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            return application.AchievementsConfigReference;
        })
        .Bind<AssetReference<RewardedVideoConfig>>().To<AssetReference<RewardedVideoConfig>>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            return application.RewardedVideoConfigReference;
        })
        .Bind<AssetReference<OfferConfig>>().To<AssetReference<OfferConfig>>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            return application.OfferConfigReference;
        })
        .Bind<AssetReference<RateUsConfig>>().To<AssetReference<RateUsConfig>>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            return application.RateUsConfigReference;
        })
        .Bind<SQLiteManager>().To<SQLiteManager>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            // The database manager belongs to the application, so a scene that closes leaves it,
            // and the repositories below, to the scene that follows.
            return application.SQLiteManager;
        })
        .Bind<ISavedGame>().To<ISavedGame>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            return application.SavedGame;
        })
        .Bind<IPlayerRepository>().To<IPlayerRepository>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            // The nine repositories are bound by interface only, so scene code does not depend on
            // how the saved data is stored.
            return application.PlayerRepository;
        })
        .Bind<IChatRepository>().To<IChatRepository>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            return application.ChatRepository;
        })
        .Bind<IChatMessageRepository>().To<IChatMessageRepository>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            return application.ChatMessageRepository;
        })
        .Bind<ISettingsRepository>().To<ISettingsRepository>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            // The settings repository and IUiSettings are two contracts. Whether one object stands
            // behind both is settled in the application's bindings, not here.
            return application.SettingsRepository;
        })
        .Bind<IUiSettings>().To<IUiSettings>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            return application.UiSettings;
        })
        .Bind<IRendezvousRepository>().To<IRendezvousRepository>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            return application.RendezvousRepository;
        })
        .Bind<IMatchRepository>().To<IMatchRepository>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            return application.MatchRepository;
        })
        .Bind<IAchievementRepository>().To<IAchievementRepository>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            return application.AchievementRepository;
        })
        .Bind<IOfferRepository>().To<IOfferRepository>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            return application.OfferRepository;
        })
        .Bind<IPaidStoryRepository>().To<IPaidStoryRepository>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            return application.PaidStoryRepository;
        })
        .Bind<AppsFlyerConfig>().To<AppsFlyerConfig>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            // The config has its own root and is not reached through AppConfig, so a class that
            // needs both has to ask for both.
            return application.AppsFlyerConfig;
        })
        .Bind<IAnalyticsSender>().To<IAnalyticsSender>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            return application.AnalyticsSender;
        })
        .Bind<IErrorLogger>().To<IErrorLogger>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            return application.ErrorLogger;
        })
        .Bind<IDebugChatContent>().To<IDebugChatContent>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            // The debug contracts are bound without any condition, so a scope that asks for them
            // compiles in every configuration that includes this setup.
            return application.DebugChatContent;
        })
        .Bind<IGemsDebugAdder>().To<IGemsDebugAdder>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            return application.GemsDebugAdder;
        })
        .Bind<IHardwareBackButtonHandler>().To<IHardwareBackButtonHandler>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            // This is the handler that Open gave to GlobalEventsInstaller. One built by a scene
            // would be a different object, unknown to that installer.
            return application.HardwareBackButtonHandler;
        })
        .Bind<IPublisher<AddMessageEvent>>().To<IPublisher<AddMessageEvent>>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            // Both ends of a message come from the application, so a message published in one
            // scope can reach a subscriber in another. With ends built by each scope, the two
            // would not meet.
            return application.AddMessageEventPublisher;
        })
        .Bind<ISubscriber<AddMessageEvent>>().To<ISubscriber<AddMessageEvent>>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            // A subscriber in a scene listens to something that lives longer than the scene.
            // Closing the scope does not dispose this end, so a subscription has to be ended by
            // the object that made it.
            return application.AddMessageEventSubscriber;
        })
        .Bind<IPublisher<NpcOfflineEvent>>().To<IPublisher<NpcOfflineEvent>>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            return application.NpcOfflineEventPublisher;
        })
        .Bind<ISubscriber<NpcOfflineEvent>>().To<ISubscriber<NpcOfflineEvent>>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            return application.NpcOfflineEventSubscriber;
        })
        .Bind<IPublisher<CanceledNpcOfflineEvent>>().To<IPublisher<CanceledNpcOfflineEvent>>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            // The cancelling event is a type of its own and not a flag on NpcOfflineEvent, so a
            // class that follows both has to inject a subscriber for each.
            return application.CanceledNpcOfflineEventPublisher;
        })
        .Bind<ISubscriber<CanceledNpcOfflineEvent>>().To<ISubscriber<CanceledNpcOfflineEvent>>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            return application.CanceledNpcOfflineEventSubscriber;
        })
        .Bind<IApplicationPause>().To<IApplicationPause>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            return application.ApplicationPause;
        })
        .Bind<ITimerService>().To<ITimerService>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            // The timer service goes on when a scene ends, because the scope only borrows it.
            return application.TimerService;
        })
        .Bind<DeepLinkHandler>().To<DeepLinkHandler>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            // The links' scope names this object Router. CommandLine uses only the Scheme member,
            // through the type, and needs no instance.
            return application.DeepLinkHandler;
        })
        .Bind<Localization>().To<Localization>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            return application.Localization;
        })
        .Bind<ILocalization>().To<ILocalization>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            // The property is called ILocalization because the name Localization is taken by the
            // root of the concrete class. The same pattern is used for the game events, matches
            // and achievements.
            return application.ILocalization;
        })
        .Bind<IPlayer>().To<IPlayer>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            // No concrete player class has a root, so here the property could drop the I. The
            // property's name is free; the type given to Bind is what consumers ask for.
            return application.Player;
        })
        .Bind<GameEvents>().To<GameEvents>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            return application.GameEvents;
        })
        .Bind<IGameEvents>().To<IGameEvents>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            // IGameEvents and the four narrower event contracts after it are separate bindings, so
            // a class can depend on just the group of events it uses.
            return application.IGameEvents;
        })
        .Bind<ILiveOpsEvents>().To<ILiveOpsEvents>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            return application.LiveOpsEvents;
        })
        .Bind<IChatEvents>().To<IChatEvents>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            return application.ChatEvents;
        })
        .Bind<ICatalogEvents>().To<ICatalogEvents>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            return application.CatalogEvents;
        })
        .Bind<IDebugEvents>().To<IDebugEvents>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            return application.DebugEvents;
        })
        .Bind<RateUsManager>().To<RateUsManager>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            return application.RateUsManager;
        })
        .Bind<AssetLoader>().To<AssetLoader>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            return application.AssetLoader;
        })
        .Bind<MatchService>().To<MatchService>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            // Asking for the class gives access to its full public surface, asking for
            // IMatchService only to the contract. Either way the object comes from the
            // application.
            return application.MatchService;
        })
        .Bind<IMatchService>().To<IMatchService>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            return application.IMatchService;
        })
        .Bind<IDesiredFirstMatch>().To<IDesiredFirstMatch>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            return application.DesiredFirstMatch;
        })
        .Bind<IChatService>().To<IChatService>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            // The chat service is the run's own, while the chat story is bound in the chat scene.
            // A chat that closes therefore takes its story's objects along but not this service.
            return application.ChatService;
        })
        .Bind<IDailyRewardService>().To<IDailyRewardService>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            return application.DailyRewardService;
        })
        .Bind<AchievementService>().To<AchievementService>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            return application.AchievementService;
        })
        .Bind<IAchievementService>().To<IAchievementService>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            return application.IAchievementService;
        })
        .Bind<DueLevelRewards>().To<DueLevelRewards>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            return application.DueLevelRewards;
        })
        .Bind<BackgroundChatService>().To<BackgroundChatService>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            // A scene cannot end this service by closing, since it does not own it.
            return application.BackgroundChatService;
        })
        .Bind<CompletedScenarioResumeService>().To<CompletedScenarioResumeService>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            return application.CompletedScenarioResumeService;
        })
        .Bind<ConfigService>().To<ConfigService>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            return application.ConfigService;
        })
        .Bind<IDbCloudStorage>().To<IDbCloudStorage>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            // IDbCloudStorage and ICloudStorageService have similar names but are different
            // contracts with different roots.
            return application.DbCloudStorage;
        })
        .Bind<IPaidStoryService>().To<IPaidStoryService>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            return application.PaidStoryService;
        })
        .Bind<IOfferStateTracker>().To<IOfferStateTracker>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            // The four offer bindings that start here keep their state with the application, so
            // two scenes that both show offers see the same tracker, store, registry and service.
            return application.OfferStateTracker;
        })
        .Bind<IBuyOfferInfoStore>().To<IBuyOfferInfoStore>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            return application.BuyOfferInfoStore;
        })
        .Bind<IOfferDefinitionRegistry>().To<IOfferDefinitionRegistry>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            return application.OfferDefinitionRegistry;
        })
        .Bind<IOfferService>().To<IOfferService>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            return application.OfferService;
        })
        .Bind<StoriesContainer>().To<StoriesContainer>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            return application.StoriesContainer;
        })
        .Bind<IStories>().To<IStories>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            return application.Stories;
        })
        .Bind<IRendezvousService>().To<IRendezvousService>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            return application.RendezvousService;
        })
        .Bind<IActiveRendezvous>().To<IActiveRendezvous>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            // The active rendezvous is shared through the application, so what one scene makes
            // active is still there for the next.
            return application.ActiveRendezvous;
        })
        .Bind<ILinkOpener>().To<ILinkOpener>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            return application.LinkOpener;
        })
        .Bind<IAppUpdateService>().To<IAppUpdateService>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            return application.AppUpdateService;
        })
        .Bind<ITokenService>().To<ITokenService>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            return application.TokenService;
        })
        .Bind<ICommunityGroupService>().To<ICommunityGroupService>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            return application.CommunityGroupService;
        })
        .Bind<IInstallReferrer>().To<IInstallReferrer>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            return application.InstallReferrer;
        })
        .Bind<IReferralService>().To<IReferralService>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            return application.ReferralService;
        })
        .Bind<IShareText>().To<IShareText>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            return application.ShareText;
        })
        .Bind<IPurchasingService>().To<IPurchasingService>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            // Open reads this root for the assets' installer at the end of the start, so a scene
            // made afterwards is given the service that installer received.
            return application.PurchasingService;
        })
        .Bind<ILocalizedPurchasingError>().To<ILocalizedPurchasingError>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            return application.LocalizedPurchasingError;
        })
        .Bind<IAdsService>().To<IAdsService>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            return application.AdsService;
        })
        .Bind<ITasksService>().To<ITasksService>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            return application.TasksService;
        })
        .Bind<INotificationService>().To<INotificationService>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            return application.NotificationService;
        })
        .Bind<IVibration>().To<IVibration>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            return application.Vibration;
        })
        .Bind<ICloudStorageService>().To<ICloudStorageService>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            // Injecting the service does not bring in the lower cloud contracts, which a scope has
            // to ask for by their own types.
            return application.CloudStorageService;
        })
        .Bind<IRateUsService>().To<IRateUsService>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            return application.RateUsService;
        })
        .Bind<IUserAuthentication>().To<IUserAuthentication>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            // IUserAuthentication and GoogleAuthentication are both lent. Code that should work
            // with any kind of sign-in can ask for the interface.
            return application.UserAuthentication;
        })
        .Bind<FirebaseInitializer>().To<FirebaseInitializer>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            return application.FirebaseInitializer;
        })
        .Bind<FirebasePushNotifications>().To<FirebasePushNotifications>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            // Open passes this root on only as a function, so an injection in a scope may be its
            // first use, and the notifications are then built at that moment.
            return application.FirebasePushNotifications;
        })
        .Bind<GoogleAuthentication>().To<GoogleAuthentication>(ctx =>
        {
            ctx.Inject(out ApplicationComposition application);
            // To lend one more object, add a root in ApplicationComposition and a binding here
            // that returns it. If the property is missing, the compiler reports it.
            return application.GoogleAuthentication;
        });
}
