using Autofac;
using Brindlecove.Tellmoor.LiveOps;
using Brindlecove.Tellmoor.Start.UI;

namespace Brindlecove.Tellmoor.App.Installers;

internal sealed class LiveOpsInstaller : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.RegisterInstance(new AssetReference<LiveOpsConfig>("config/live-ops.json"));
        builder.RegisterComponent<LiveOpsBannerService>().As<ILiveOpsBannerService>().SingleInstance();
        builder.RegisterComponent<LiveOpsVideoCache>().As<ILiveOpsVideoCache>().SingleInstance();
        builder.RegisterComponent<BootstrapLiveOpsStep>().As<IBootstrapLiveOpsStep>().SingleInstance();
        builder.RegisterComponent<LiveOpsBannerController>().AsSelf().As<ILiveOpsBannerController>().SingleInstance();
    }
}
