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
        builder.RegisterType<DefaultLinkOpener>().As<ILinkOpener>().SingleInstance();
        builder.RegisterType<FirebaseInitializer>().SingleInstance();
        builder.RegisterType<FirebasePushNotifications>().SingleInstance();
        builder.RegisterType<GoogleAppUpdateService>().As<IAppUpdateService>().SingleInstance();
        builder.RegisterType<DummyTokenService>().As<ITokenService>().SingleInstance();
        builder.RegisterType<DummyCommunityGroupService>().As<ICommunityGroupService>().SingleInstance();
        builder.RegisterType<GoogleInstallReferrer>().As<IInstallReferrer>().SingleInstance();
        builder.RegisterType<FirebaseDatabaseService>().As<IReferralService>().SingleInstance();
        builder.RegisterType<AndroidShareText>().As<IShareText>().SingleInstance();
        builder.RegisterType<PurchasingService>().As<IPurchasingService, ILocalizedPurchasingError>().SingleInstance();
        builder.RegisterType<AdsMobileService>().As<IAdsService>().SingleInstance();
        builder.RegisterType<DummyTasksService>().As<ITasksService>().SingleInstance();
        builder.RegisterType<NotificationService>().As<INotificationService, IStartUrlProvider>().SingleInstance();
        builder.RegisterType<HapticFeedbackVibration>().As<IVibration>().SingleInstance();
        builder.RegisterType<FirebaseCloudStorageService>().As<ICloudStorageService>().SingleInstance();
        builder.RegisterType<GoogleRateUsService>().As<IRateUsService>().SingleInstance();
        builder.RegisterType<GoogleAuthentication>().SingleInstance();
        builder.Register<GoogleAuthentication, ISettingsRepository, IUserAuthentication>(CreateAuthentication).SingleInstance();

        builder.RegisterBuildCallback(scope => scope.Resolve<FirebasePushNotifications>().Initialize().Forget());
    }

    private static UserAuthentication CreateAuthentication(GoogleAuthentication google, ISettingsRepository settings) => new(
        new Dictionary<AuthenticationSystem, IUserAuthentication>
        {
            [AuthenticationSystem.Google] = google,
            [AuthenticationSystem.Guest] = new DummyAuthentication(),
        },
        settings);
}
