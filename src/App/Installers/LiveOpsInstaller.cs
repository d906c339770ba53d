using Autofac;
using Brindlecove.Tellmoor.LiveOps;

namespace Brindlecove.Tellmoor.App.Installers;

internal sealed class LiveOpsInstaller : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.RegisterInstance(new AssetReference<LiveOpsConfig>("config/live-ops.json"));
        builder.RegisterType<LiveOpsBannerService>().As<ILiveOpsBannerService>().SingleInstance();
        builder.RegisterType<LiveOpsVideoCache>().As<ILiveOpsVideoCache>().SingleInstance();
        builder.RegisterType<BootstrapLiveOpsStep>().As<IBootstrapLiveOpsStep>().SingleInstance();
        builder.RegisterType<LiveOpsBannerController>().AsSelf().As<ILiveOpsBannerController>().SingleInstance();
    }
}
