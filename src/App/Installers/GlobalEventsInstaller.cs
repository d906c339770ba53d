using Autofac;

namespace Brindlecove.Tellmoor.App.Installers;

internal sealed class GlobalEventsInstaller : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.RegisterType<HardwareBackButtonHandler>().As<IHardwareBackButtonHandler>().SingleInstance();
        builder.RegisterType<WeakEventBus<AddMessageEvent>>().AsImplementedInterfaces().SingleInstance();
        builder.RegisterType<WeakEventBus<NpcOfflineEvent>>().AsImplementedInterfaces().SingleInstance();
        builder.RegisterType<WeakEventBus<CanceledNpcOfflineEvent>>().AsImplementedInterfaces().SingleInstance();

        // Registered before any screen exists, so the chain asks it last.
        builder.RegisterBuildCallback(scope => scope.Resolve<IHardwareBackButtonHandler>().Register(Quit));
    }

    private bool Quit()
    {
        LogWarning("Quit on back button pressed", this);
        GameLoop.Current.Quit();
        return true;
    }
}
