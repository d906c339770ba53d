using Autofac;
using Brindlecove.Tellmoor.App.Startup;

namespace Brindlecove.Tellmoor.App.Installers;

internal sealed class BootstrapScreenInstaller : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.RegisterType<BootstrapInitializationStep>().As<IBootstrapInitializationStep>().SingleInstance();
        builder.RegisterType<BootstrapWarmupStep>().As<IBootstrapWarmupStep>().SingleInstance();
        builder.RegisterType<BootstrapGateStep>().As<IBootstrapGateStep>().SingleInstance();
        builder.RegisterType<BootstrapNavigationStep>().As<IBootstrapNavigationStep>().SingleInstance();
        builder.RegisterType<Bootstrap>().SingleInstance();
        builder.RegisterBehaviour<Init>();
    }
}
