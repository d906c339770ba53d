/*
 * Chooses the implementations of the platform-dependent services. The concrete classes are bound
 * first, as singletons built on demand; the interfaces follow, nearly all as transient factories
 * that pick one of those singletons at each injection. Eleven of them go by StoreServices.Present;
 * links, community groups and tasks go by a replacement in Overrides instead, and tokens have a
 * single implementation. User authentication is put together from the sign-in systems available.
 * Open is the run-time step that starts push messages once the scope exists.
 */
using Brindlecove.Tellmoor.Android;
using Brindlecove.Tellmoor.Core.Ads;
using Brindlecove.Tellmoor.Firebase;
using Brindlecove.Tellmoor.Google;
using Brindlecove.Tellmoor.Mobile.Notifications;
using Brindlecove.Tellmoor.Shop.Purchasing;
using Brindlecove.Tellmoor.Tasks;
using Pure.DI;
using static Pure.DI.Lifetime;

namespace Brindlecove.Tellmoor.App.Installers;

/// <summary>
/// Every service whose implementation depends on the store that the game is built for: the store's own, or a do-nothing one for a
/// store that offers no such service. Only the chosen one is ever built.
/// </summary>
internal static class PlatformInstaller
{
    /// <summary>What the store's services do once the application's scope is opened.</summary>
    public static void Open(StoreServices store, Func<FirebasePushNotifications> push)
    {
        // The push service comes as a Func, so it is resolved only when called: without a store,
        // this method does not cause it to be built. Its initialization is not awaited, so Open
        // returns without knowing the outcome.
        if (store.Present)
            push().Initialize().Forget();
    }

    /// <summary>
    /// Injecting a concrete class, such as PurchasingService, bypasses the choices made below. The
    /// store is an argument whose Present cannot be set after construction, so all choices that
    /// rest on it agree for the composition's whole life.
    /// </summary>
    private static void Setup() => DI.Setup(nameof(PlatformInstaller), CompositionKind.Internal)
        .Arg<StoreServices>("store")
        .Bind<GoogleAppUpdateService>().As(Singleton).To<GoogleAppUpdateService>()
        .Bind<DummyAppUpdateService>().As(Singleton).To<DummyAppUpdateService>()
        .Bind<GoogleInstallReferrer>().As(Singleton).To<GoogleInstallReferrer>()
        .Bind<DummyReferralService>().As(Singleton).To<DummyReferralService>()
        .Bind<FirebaseDatabaseService>().As(Singleton).To<FirebaseDatabaseService>()
        .Bind<AndroidShareText>().As(Singleton).To<AndroidShareText>()
        .Bind<DefaultShareText>().As(Singleton).To<DefaultShareText>()
        .Bind<PurchasingService>().As(Singleton).To<PurchasingService>()
        .Bind<DummyPurchasingService>().As(Singleton).To<DummyPurchasingService>()
        .Bind<AdsMobileService>().As(Singleton).To<AdsMobileService>()
        .Bind<DummyAdsService>().As(Singleton).To<DummyAdsService>()
        .Bind<NotificationService>().As(Singleton).To<NotificationService>()
        .Bind<DummyNotificationService>().As(Singleton).To<DummyNotificationService>()
        .Bind<HapticFeedbackVibration>().As(Singleton).To<HapticFeedbackVibration>()
        .Bind<DummyVibration>().As(Singleton).To<DummyVibration>()
        .Bind<FirebaseCloudStorageService>().As(Singleton).To<FirebaseCloudStorageService>()
        .Bind<DummyCloudStorageService>().As(Singleton).To<DummyCloudStorageService>()
        .Bind<GoogleRateUsService>().As(Singleton).To<GoogleRateUsService>()
        .Bind<DummyRateUsService>().As(Singleton).To<DummyRateUsService>()
        .Bind<DefaultLinkOpener>().As(Singleton).To<DefaultLinkOpener>()
        .Bind<DummyTokenService>().As(Singleton).To<DummyTokenService>()
        .Bind<DummyCommunityGroupService>().As(Singleton).To<DummyCommunityGroupService>()
        .Bind<DummyTasksService>().As(Singleton).To<DummyTasksService>()
        .Bind<FirebaseInitializer>().As(Singleton).To<FirebaseInitializer>()
        .Bind<FirebasePushNotifications>().As(Singleton).To<FirebasePushNotifications>()
        .Bind<GoogleAuthentication>().As(Singleton).To<GoogleAuthentication>()
        .Bind<ILinkOpener>().To<ILinkOpener>(ctx =>
        {
            // Overrides comes first because the choice rests on it: a LinkOpener that is not null
            // wins, whatever the store.
            ctx.Inject(out Overrides overrides);
            if (overrides.LinkOpener is { } replaced)
                return replaced;
            // Pure.DI expands Inject in place, so the default opener is requested on this path
            // alone. Moved above the check, this line would build it even when it is replaced.
            ctx.Inject(out DefaultLinkOpener service);
            return service;
        })
        .Bind<ITokenService>().To((DummyTokenService service) => service)
        .Bind<ICommunityGroupService>().To<ICommunityGroupService>(ctx =>
        {
            // The store plays no part here: a null CommunityGroup leads to the dummy even when
            // Present is true.
            ctx.Inject(out Overrides overrides);
            if (overrides.CommunityGroup is { } replaced)
                return replaced;
            ctx.Inject(out DummyCommunityGroupService service);
            return service;
        })
        .Bind<ITasksService>().To<ITasksService>(ctx =>
        {
            // Tasks are replaced in the same way, and otherwise stay with the dummy on every
            // store.
            ctx.Inject(out Overrides overrides);
            if (overrides.Tasks is { } replaced)
                return replaced;
            ctx.Inject(out DummyTasksService service);
            return service;
        })
        .Bind<IAppUpdateService>().To<IAppUpdateService>(ctx =>
        {
            // The pattern for the store-dependent interfaces: read the flag, then inject inside
            // the branch taken. With Present false, this binding returns the dummy and never
            // requests GoogleAppUpdateService; with true, it is the dummy that is not requested.
            // Keep each Inject in its branch, or both would be built.
            ctx.Inject(out StoreServices store);
            if (store.Present)
            {
                ctx.Inject(out GoogleAppUpdateService storeService);
                return storeService;
            }

            ctx.Inject(out DummyAppUpdateService dummy);
            return dummy;
        })
        .Bind<IInstallReferrer>().To<IInstallReferrer>(ctx =>
        {
            ctx.Inject(out StoreServices store);
            if (store.Present)
            {
                ctx.Inject(out GoogleInstallReferrer storeService);
                return storeService;
            }

            // The same DummyReferralService singleton also backs IReferralService, so without a
            // store both interfaces lead to one object.
            ctx.Inject(out DummyReferralService dummy);
            return dummy;
        })
        .Bind<IReferralService>().To<IReferralService>(ctx =>
        {
            ctx.Inject(out StoreServices store);
            if (store.Present)
            {
                // With a store the two referral roles part: the install referrer is
                // GoogleInstallReferrer, while this one is the Firebase database service.
                ctx.Inject(out FirebaseDatabaseService storeService);
                return storeService;
            }

            ctx.Inject(out DummyReferralService dummy);
            return dummy;
        })
        .Bind<IShareText>().To<IShareText>(ctx =>
        {
            ctx.Inject(out StoreServices store);
            if (store.Present)
            {
                ctx.Inject(out AndroidShareText storeService);
                return storeService;
            }

            ctx.Inject(out DefaultShareText dummy);
            return dummy;
        })
        .Bind<IPurchasingService>().To<IPurchasingService>(ctx =>
        {
            ctx.Inject(out StoreServices store);
            if (store.Present)
            {
                ctx.Inject(out PurchasingService storeService);
                return storeService;
            }

            ctx.Inject(out DummyPurchasingService dummy);
            return dummy;
        })
        .Bind<ILocalizedPurchasingError>().To<ILocalizedPurchasingError>(ctx =>
        {
            // Follows the same flag to the same singletons as IPurchasingService, so the object
            // that words a purchase error is the one that serves purchases. Change the two
            // bindings together, or errors would be asked of an object that took no part in the
            // purchase.
            ctx.Inject(out StoreServices store);
            if (store.Present)
            {
                ctx.Inject(out PurchasingService storeService);
                return storeService;
            }

            ctx.Inject(out DummyPurchasingService dummy);
            return dummy;
        })
        .Bind<IAdsService>().To<IAdsService>(ctx =>
        {
            ctx.Inject(out StoreServices store);
            if (store.Present)
            {
                ctx.Inject(out AdsMobileService storeService);
                return storeService;
            }

            ctx.Inject(out DummyAdsService dummy);
            return dummy;
        })
        .Bind<INotificationService>().To<INotificationService>(ctx =>
        {
            ctx.Inject(out StoreServices store);
            if (store.Present)
            {
                ctx.Inject(out NotificationService storeService);
                return storeService;
            }

            ctx.Inject(out DummyNotificationService dummy);
            return dummy;
        })
        .Bind<IVibration>().To<IVibration>(ctx =>
        {
            // The test is the store flag, not whether the device can vibrate: without store
            // services the player gets DummyVibration on any device.
            ctx.Inject(out StoreServices store);
            if (store.Present)
            {
                ctx.Inject(out HapticFeedbackVibration storeService);
                return storeService;
            }

            ctx.Inject(out DummyVibration dummy);
            return dummy;
        })
        .Bind<ICloudStorageService>().To<ICloudStorageService>(ctx =>
        {
            ctx.Inject(out StoreServices store);
            if (store.Present)
            {
                ctx.Inject(out FirebaseCloudStorageService storeService);
                return storeService;
            }

            ctx.Inject(out DummyCloudStorageService dummy);
            return dummy;
        })
        .Bind<IRateUsService>().To<IRateUsService>(ctx =>
        {
            ctx.Inject(out StoreServices store);
            if (store.Present)
            {
                ctx.Inject(out GoogleRateUsService storeService);
                return storeService;
            }

            ctx.Inject(out DummyRateUsService dummy);
            return dummy;
        })
        .Bind<IUserAuthentication>().As(Singleton).To<UserAuthentication>(ctx =>
        {
            // Unlike the interfaces above, this one is a singleton: the factory runs at the first
            // request, and later consumers share the UserAuthentication it made.
            ctx.Inject(out StoreServices store);
            ctx.Inject(out ISettingsRepository settings);
            var systems = new Dictionary<AuthenticationSystem, IUserAuthentication>();
            if (store.Present)
            {
                // Injected inside the branch, so without a store this binding does not request
                // GoogleAuthentication, and the Google key is absent from the dictionary rather
                // than mapped to a dummy.
                ctx.Inject(out GoogleAuthentication google);
                systems[AuthenticationSystem.Google] = google;
            }

            // Guest is added in both cases, so the dictionary is never empty: it holds Google and
            // Guest with a store, and Guest alone without. DummyAuthentication is made with new,
            // outside the container, which therefore neither shares nor disposes it.
            systems[AuthenticationSystem.Guest] = new DummyAuthentication();
            return new UserAuthentication(systems, settings);
        });
}
