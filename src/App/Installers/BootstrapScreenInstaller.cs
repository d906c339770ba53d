using Autofac;
using Brindlecove.Tellmoor.App.Startup;

namespace Brindlecove.Tellmoor.App.Installers;

internal sealed class BootstrapScreenInstaller : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.RegisterComponent<BootstrapInitializationStep>().As<IBootstrapInitializationStep>().SingleInstance();
        builder.RegisterComponent<BootstrapWarmupStep>().As<IBootstrapWarmupStep>().SingleInstance();
        builder.RegisterComponent<BootstrapGateStep>().As<IBootstrapGateStep>().SingleInstance();
        builder.RegisterComponent<BootstrapNavigationStep>().As<IBootstrapNavigationStep>().SingleInstance();
        builder.RegisterComponent<Bootstrap>().SingleInstance();
        builder.RegisterBehaviour<Init>();
    }
}
