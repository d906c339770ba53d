/*
 * Wires the live-ops banner: its config reference, service, video cache, start-up step and
 * controller are singletons. The controller is bound by its concrete type as well, so that the
 * interface's binding can return either it or a replacement from Overrides.
 */
using Brindlecove.Tellmoor.LiveOps;
using Brindlecove.Tellmoor.Start.UI;
using Pure.DI;
using static Pure.DI.Lifetime;

namespace Brindlecove.Tellmoor.App.Installers;

internal static class LiveOpsInstaller
{
    private static void Setup() => DI.Setup(nameof(LiveOpsInstaller), CompositionKind.Internal)
        .Bind<AssetReference<LiveOpsConfig>>().As(Singleton).To(_ => new AssetReference<LiveOpsConfig>("config/live-ops.json"))
        .Bind<ILiveOpsBannerService>().As(Singleton).To<LiveOpsBannerService>()
        .Bind<ILiveOpsVideoCache>().As(Singleton).To<LiveOpsVideoCache>()
        .Bind<IBootstrapLiveOpsStep>().As(Singleton).To<BootstrapLiveOpsStep>()
        .Bind<LiveOpsBannerController>().As(Singleton).To<LiveOpsBannerController>()
        .Bind<ILiveOpsBannerController>().To<ILiveOpsBannerController>(ctx =>
        {
            ctx.Inject(out Overrides overrides);
            if (overrides.LiveOpsBanner is { } replaced)
                return replaced;
            // Requested after the check, so that a replacement spares this binding from building
            // the controller.
            ctx.Inject(out LiveOpsBannerController controller);
            return controller;
        });
}
