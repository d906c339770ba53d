/*
 * Registers the Google Play build's services with Autofac: Firebase, Google and Android
 * implementations, with dummies for tokens, community groups and tasks. Load describes them as
 * shared instances, created when first resolved. Push notifications are the exception, being
 * started as soon as the container is built.
 */
using Autofac;
using Brindlecove.Tellmoor.Android;
using Brindlecove.Tellmoor.Core.Ads;
using Brindlecove.Tellmoor.Firebase;
using Brindlecove.Tellmoor.Google;
using Brindlecove.Tellmoor.Mobile.Notifications;
using Brindlecove.Tellmoor.Shop.Purchasing;
using Brindlecove.Tellmoor.Tasks;
using Brindlecove.Tellmoor.Utils.StartUrl;

namespace Brindlecove.Tellmoor.App.Installers;

/// <summary>Every service whose implementation depends on the store that the game is built for.</summary>
internal sealed class GooglePlatformInstaller : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.RegisterModule<StoryPartsInstaller>();
        builder.RegisterComponent<DefaultLinkOpener>().As<ILinkOpener>().SingleInstance();
        builder.RegisterComponent<FirebaseInitializer>().SingleInstance();
        // Registered under its own class, with no interface, because the build callback below
        // resolves it by that class.
        builder.RegisterComponent<FirebasePushNotifications>().SingleInstance();
        builder.RegisterComponent<GoogleAppUpdateService>().As<IAppUpdateService>().SingleInstance();
        builder.RegisterComponent<DummyTokenService>().As<ITokenService>().SingleInstance();
        builder.RegisterComponent<DummyCommunityGroupService>().As<ICommunityGroupService>().SingleInstance();
        // The install referrer and the referral service are separate classes here, so they share
        // no state through a common object.
        builder.RegisterComponent<GoogleInstallReferrer>().As<IInstallReferrer>().SingleInstance();
        builder.RegisterComponent<FirebaseDatabaseService>().As<IReferralService>().SingleInstance();
        builder.RegisterComponent<AndroidShareText>().As<IShareText>().SingleInstance();
        builder.RegisterComponent<PurchasingService>().As<IPurchasingService, ILocalizedPurchasingError>().SingleInstance();
        builder.RegisterComponent<AdsMobileService>().As<IAdsService>().SingleInstance();
        builder.RegisterComponent<DummyTasksService>().As<ITasksService>().SingleInstance();
        // The same object also provides start links. The deep link setup finds this out by testing
        // the notification service for IStartUrlProvider, and then lists it before the other
        // providers.
        builder.RegisterComponent<NotificationService>().As<INotificationService, IStartUrlProvider>().SingleInstance();
        builder.RegisterComponent<HapticFeedbackVibration>().As<IVibration>().SingleInstance();
        builder.RegisterComponent<FirebaseCloudStorageService>().As<ICloudStorageService>().SingleInstance();
        builder.RegisterComponent<GoogleRateUsService>().As<IRateUsService>().SingleInstance();
        // Kept under its own class: as IUserAuthentication it would compete with the combined
        // authentication registered next, which takes it as a dependency.
        builder.RegisterComponent<GoogleAuthentication>().SingleInstance();
        builder.Register<GoogleAuthentication, ISettingsRepository, IUserAuthentication>(CreateAuthentication).SingleInstance();

        // Nothing can be resolved while registrations are still being made, so this waits for the
        // finished container. The initialisation is not awaited, so the build does not wait for it
        // to complete.
        builder.RegisterBuildCallback(scope => scope.Resolve<FirebasePushNotifications>().Initialize().Forget());
    }

    /// <summary>
    /// Offers both Google and guest sign-in. The Google object comes from the container, which
    /// shares it, while the guest one is made here and belongs to this dictionary alone.
    /// </summary>
    private static UserAuthentication CreateAuthentication(GoogleAuthentication google, ISettingsRepository settings) => new(
        new Dictionary<AuthenticationSystem, IUserAuthentication>
        {
            [AuthenticationSystem.Google] = google,
            [AuthenticationSystem.Guest] = new DummyAuthentication(),
        },
        settings);
}
