/*
 * Binds the four startup steps by interface, and Bootstrap and Init by class, as singletons of the
 * composition that depends on this setup. The order of the bindings does not decide the order in
 * which the steps run.
 */
using Brindlecove.Tellmoor.App.Startup;
using Pure.DI;
using static Pure.DI.Lifetime;

namespace Brindlecove.Tellmoor.App.Installers;

internal static class BootstrapScreenInstaller
{
    private static void Setup() => DI.Setup(nameof(BootstrapScreenInstaller), CompositionKind.Internal)
        .Bind<IBootstrapInitializationStep>().As(Singleton).To<BootstrapInitializationStep>()
        .Bind<IBootstrapWarmupStep>().As(Singleton).To<BootstrapWarmupStep>()
        .Bind<IBootstrapGateStep>().As(Singleton).To<BootstrapGateStep>()
        .Bind<IBootstrapNavigationStep>().As(Singleton).To<BootstrapNavigationStep>()
        .Bind<Bootstrap>().As(Singleton).To<Bootstrap>()
        .Bind<Init>().As(Singleton).To<Init>();
}
