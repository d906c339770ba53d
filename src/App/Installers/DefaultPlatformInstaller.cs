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
        builder.RegisterType<DefaultLinkOpener>().As<ILinkOpener>().SingleInstance();
        builder.RegisterType<DummyAppUpdateService>().As<IAppUpdateService>().SingleInstance();
        builder.RegisterType<DummyReferralService>().As<IReferralService, IInstallReferrer>().SingleInstance();
        builder.RegisterType<DummyTokenService>().As<ITokenService>().SingleInstance();
        builder.RegisterType<DummyCommunityGroupService>().As<ICommunityGroupService>().SingleInstance();
        builder.RegisterType<DefaultShareText>().As<IShareText>().SingleInstance();
        builder.RegisterType<DummyPurchasingService>().As<IPurchasingService, ILocalizedPurchasingError>().SingleInstance();
        builder.RegisterType<DummyAdsService>().As<IAdsService>().SingleInstance();
        builder.RegisterType<DummyTasksService>().As<ITasksService>().SingleInstance();
        builder.RegisterType<DummyNotificationService>().As<INotificationService>().SingleInstance();
        builder.RegisterType<DummyVibration>().As<IVibration>().SingleInstance();
        builder.RegisterType<DummyCloudStorageService>().As<ICloudStorageService>().SingleInstance();
        builder.RegisterType<DummyRateUsService>().As<IRateUsService>().SingleInstance();
        builder.Register<ISettingsRepository, IUserAuthentication>(CreateAuthentication).SingleInstance();
    }

    private static UserAuthentication CreateAuthentication(ISettingsRepository settings) => new(
        new Dictionary<AuthenticationSystem, IUserAuthentication> { [AuthenticationSystem.Guest] = new DummyAuthentication() }, settings);
}
