using Autofac;
using Brindlecove.Tellmoor.Core.Ads;
using Brindlecove.Tellmoor.Shop.Purchasing;
using Brindlecove.Tellmoor.Tasks;

namespace Brindlecove.Tellmoor.App.Installers;

/// <summary>For a build whose store offers no services: the stories play, and the player is always a guest.</summary>
public sealed class DefaultPlatformInstaller : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.RegisterModule<StoryPartsInstaller>();
        builder.RegisterComponent<DefaultLinkOpener>().As<ILinkOpener>().SingleInstance();
        builder.RegisterComponent<DummyAppUpdateService>().As<IAppUpdateService>().SingleInstance();
        // One dummy answers for both interfaces, which the Google module gives to two separate
        // classes.
        builder.RegisterComponent<DummyReferralService>().As<IReferralService, IInstallReferrer>().SingleInstance();
        builder.RegisterComponent<DummyTokenService>().As<ITokenService>().SingleInstance();
        builder.RegisterComponent<DummyCommunityGroupService>().As<ICommunityGroupService>().SingleInstance();
        builder.RegisterComponent<DefaultShareText>().As<IShareText>().SingleInstance();
        // Consumers of purchasing and of its error texts get the same object.
        builder.RegisterComponent<DummyPurchasingService>().As<IPurchasingService, ILocalizedPurchasingError>().SingleInstance();
        builder.RegisterComponent<DummyAdsService>().As<IAdsService>().SingleInstance();
        builder.RegisterComponent<DummyTasksService>().As<ITasksService>().SingleInstance();
        builder.RegisterComponent<DummyNotificationService>().As<INotificationService>().SingleInstance();
        builder.RegisterComponent<DummyVibration>().As<IVibration>().SingleInstance();
        builder.RegisterComponent<DummyCloudStorageService>().As<ICloudStorageService>().SingleInstance();
        builder.RegisterComponent<DummyRateUsService>().As<IRateUsService>().SingleInstance();
        // The last type argument is what the function provides and the one before it is its
        // dependency, taken from the container. The result is therefore exposed as
        // IUserAuthentication without a call to As.
        builder.Register<ISettingsRepository, IUserAuthentication>(CreateAuthentication).SingleInstance();
    }

    /// <summary>
    /// Guest is the only entry, so no other authentication system is on offer.
    /// </summary>
    private static UserAuthentication CreateAuthentication(ISettingsRepository settings) => new(
        new Dictionary<AuthenticationSystem, IUserAuthentication> { [AuthenticationSystem.Guest] = new DummyAuthentication() }, settings);
}
