/*
 * Builds and holds the objects that the whole run shares. Setup is the recipe: it joins the
 * bindings of ten installers and names the roots, and Pure.DI's generator writes the other half of
 * this partial class from it, with a property for each named root. Once the scope is constructed,
 * Open is called to run the installers' start-up steps, and reading the roots there builds what
 * those steps need. Find looks a root up by its type. FromApplication reads the same properties to
 * lend the instances to the scopes below, so a root that is renamed or removed here has to be
 * changed there as well.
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
/// The application's scope: what lasts from one start of a run to its end. Everything in it is built on first use, on the main
/// thread, and what of it is disposable is disposed with it, last built first. Its roots are what the scopes under it may use.
/// </summary>
internal sealed partial class ApplicationComposition
{
    /// <summary>Runs what the installers do once the scope is made, in their order.</summary>
    public void Open(AssetsInstaller assets)
    {
        // Reading the property builds the handler with whatever it depends on, unless something
        // has built it before. As this is the first step, the handler is with
        // GlobalEventsInstaller before the platform and the assets are opened.
        GlobalEventsInstaller.Open(HardwareBackButtonHandler);
        // StoreServices is read here and so exists before the call, while the push notifications
        // are passed as a function and are built only when that function is called. Passing the
        // property's value would build them, and what they depend on, at this point of the start.
        PlatformInstaller.Open(StoreServices, () => FirebasePushNotifications);
        // The installer comes from the caller and is not a root of this scope. AppConfig and
        // PurchasingService are read before the call is made, which is after the platform step has
        // returned; moving this line up would let the purchasing service be built before that
        // step.
        assets.Open(AppConfig, PurchasingService);
    }

    /// <summary>
    /// Resolve is the generated lookup by type, and it knows the types declared as roots below.
    /// Something that is bound in an installer but has no root cannot be had through it, even if it
    /// has been built as part of another object.
    /// </summary>
    public object? Find(Type type) => Scopes.Find<ApplicationComposition>(Resolve, type);

    /// <summary>
    /// Nothing calls this at run time: the generator reads the chain at compile time. With
    /// ThreadSafe off, the generated code builds shared instances without a lock, which is why the
    /// scope must stay on one thread; with ToString off, no diagram of the graph is generated. The
    /// installers are named by strings, so renaming one or moving its namespace means editing its
    /// string too. A root whose dependencies are not bound fails the build and not the run. The
    /// second argument of Root becomes the property's name.
    /// </summary>
    private static void Setup() => DI.Setup()
        .Hint(Hint.ThreadSafe, "Off")
        .Hint(Hint.ToString, "Off")
        .DependsOn("Brindlecove.Tellmoor.App.Installers.HostInstaller")
        .DependsOn("Brindlecove.Tellmoor.App.Installers.ConfigsInstaller")
        .DependsOn("Brindlecove.Tellmoor.App.Installers.PersistenceLayerInstaller")
        .DependsOn("Brindlecove.Tellmoor.App.Installers.AnalyticsInstaller")
        .DependsOn("Brindlecove.Tellmoor.App.Installers.CrashlyticsInstaller")
        .DependsOn("Brindlecove.Tellmoor.App.Installers.DebugInstaller")
        .DependsOn("Brindlecove.Tellmoor.App.Installers.GlobalEventsInstaller")
        .DependsOn("Brindlecove.Tellmoor.App.Installers.CoreInstaller")
        .DependsOn("Brindlecove.Tellmoor.App.Installers.PlatformInstaller")
        .DependsOn("Brindlecove.Tellmoor.App.Installers.StoryPartsInstaller")
        .Root<AppInfo>("AppInfo")
        .Root<Sheets>("Sheets")
        .Root<IAttribution>("Attribution")
        .Root<IEventAnalytics>("EventAnalytics")
        .Root<ICloudRuntime>("CloudRuntime")
        .Root<ICloudFiles>("CloudFiles")
        .Root<ICloudTree>("CloudTree")
        .Root<ICloudAuth>("CloudAuth")
        .Root<ISignInClient>("SignInClient")
        .Root<IPushMessaging>("PushMessaging")
        .Root<IDeviceNotifications>("DeviceNotifications")
        .Root<IInstallReferrerClient>("InstallReferrerClient")
        .Root<IReviewClient>("ReviewClient")
        .Root<IUpdateClient>("UpdateClient")
        .Root<IShareChooser>("ShareChooser")
        .Root<IStoreClient>("StoreClient")
        .Root<IAdMediation>("AdMediation")
        .Root<IHaptics>("Haptics")
        .Root<GameFolders>("GameFolders")
        .Root<LinkActivation>("LinkActivation")
        .Root<EmergencyStop>("EmergencyStop")
        .Root<Overrides>("Overrides")
        .Root<StoreServices>("StoreServices")
        .Root<AppConfig>("AppConfig")
        .Root<LocalizationConfig>("LocalizationConfig")
        .Root<NotificationsConfig>("NotificationsConfig")
        .Root<UiConfig>("UiConfig")
        .Root<AssetReference<AppRemoteConfig>>("AppRemoteConfigReference")
        .Root<AssetReference<MatchesConfig>>("MatchesConfigReference")
        .Root<AssetReference<AchievementsConfig>>("AchievementsConfigReference")
        .Root<AssetReference<RewardedVideoConfig>>("RewardedVideoConfigReference")
        .Root<AssetReference<OfferConfig>>("OfferConfigReference")
        .Root<AssetReference<RateUsConfig>>("RateUsConfigReference")
        .Root<SQLiteManager>("SQLiteManager")
        .Root<ISavedGame>("SavedGame")
        .Root<IPlayerRepository>("PlayerRepository")
        .Root<IChatRepository>("ChatRepository")
        .Root<IChatMessageRepository>("ChatMessageRepository")
        .Root<ISettingsRepository>("SettingsRepository")
        .Root<IUiSettings>("UiSettings")
        .Root<IRendezvousRepository>("RendezvousRepository")
        .Root<IMatchRepository>("MatchRepository")
        .Root<IAchievementRepository>("AchievementRepository")
        .Root<IOfferRepository>("OfferRepository")
        .Root<IPaidStoryRepository>("PaidStoryRepository")
        .Root<AppsFlyerConfig>("AppsFlyerConfig")
        .Root<IAnalyticsSender>("AnalyticsSender")
        .Root<IErrorLogger>("ErrorLogger")
        .Root<IDebugChatContent>("DebugChatContent")
        .Root<IGemsDebugAdder>("GemsDebugAdder")
        .Root<IHardwareBackButtonHandler>("HardwareBackButtonHandler")
        .Root<IPublisher<AddMessageEvent>>("AddMessageEventPublisher")
        .Root<ISubscriber<AddMessageEvent>>("AddMessageEventSubscriber")
        .Root<IPublisher<NpcOfflineEvent>>("NpcOfflineEventPublisher")
        .Root<ISubscriber<NpcOfflineEvent>>("NpcOfflineEventSubscriber")
        .Root<IPublisher<CanceledNpcOfflineEvent>>("CanceledNpcOfflineEventPublisher")
        .Root<ISubscriber<CanceledNpcOfflineEvent>>("CanceledNpcOfflineEventSubscriber")
        .Root<IApplicationPause>("ApplicationPause")
        .Root<ITimerService>("TimerService")
        .Root<DeepLinkHandler>("DeepLinkHandler")
        .Root<Localization>("Localization")
        .Root<ILocalization>("ILocalization")
        .Root<IPlayer>("Player")
        .Root<GameEvents>("GameEvents")
        .Root<IGameEvents>("IGameEvents")
        .Root<ILiveOpsEvents>("LiveOpsEvents")
        .Root<IChatEvents>("ChatEvents")
        .Root<ICatalogEvents>("CatalogEvents")
        .Root<IDebugEvents>("DebugEvents")
        .Root<RateUsManager>("RateUsManager")
        .Root<AssetLoader>("AssetLoader")
        .Root<MatchService>("MatchService")
        .Root<IMatchService>("IMatchService")
        .Root<IDesiredFirstMatch>("DesiredFirstMatch")
        .Root<IChatService>("ChatService")
        .Root<IDailyRewardService>("DailyRewardService")
        .Root<AchievementService>("AchievementService")
        .Root<IAchievementService>("IAchievementService")
        .Root<DueLevelRewards>("DueLevelRewards")
        .Root<BackgroundChatService>("BackgroundChatService")
        .Root<CompletedScenarioResumeService>("CompletedScenarioResumeService")
        .Root<ConfigService>("ConfigService")
        .Root<IDbCloudStorage>("DbCloudStorage")
        .Root<IPaidStoryService>("PaidStoryService")
        .Root<IOfferStateTracker>("OfferStateTracker")
        .Root<IBuyOfferInfoStore>("BuyOfferInfoStore")
        .Root<IOfferDefinitionRegistry>("OfferDefinitionRegistry")
        .Root<IOfferService>("OfferService")
        .Root<StoriesContainer>("StoriesContainer")
        .Root<IStories>("Stories")
        .Root<IRendezvousService>("RendezvousService")
        .Root<IActiveRendezvous>("ActiveRendezvous")
        .Root<ILinkOpener>("LinkOpener")
        .Root<IAppUpdateService>("AppUpdateService")
        .Root<ITokenService>("TokenService")
        .Root<ICommunityGroupService>("CommunityGroupService")
        .Root<IInstallReferrer>("InstallReferrer")
        .Root<IReferralService>("ReferralService")
        .Root<IShareText>("ShareText")
        .Root<IPurchasingService>("PurchasingService")
        .Root<ILocalizedPurchasingError>("LocalizedPurchasingError")
        .Root<IAdsService>("AdsService")
        .Root<ITasksService>("TasksService")
        .Root<INotificationService>("NotificationService")
        .Root<IVibration>("Vibration")
        .Root<ICloudStorageService>("CloudStorageService")
        .Root<IRateUsService>("RateUsService")
        .Root<IUserAuthentication>("UserAuthentication")
        .Root<FirebaseInitializer>("FirebaseInitializer")
        .Root<FirebasePushNotifications>("FirebasePushNotifications")
        .Root<GoogleAuthentication>("GoogleAuthentication");
}
