using Autofac;

namespace Brindlecove.Tellmoor.App.Installers;

internal sealed class GlobalEventsInstaller : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.RegisterComponent<HardwareBackButtonHandler>().As<IHardwareBackButtonHandler>().SingleInstance();
        builder.RegisterComponent<WeakEventBus<AddMessageEvent>>().AsImplementedInterfaces().SingleInstance();
        builder.RegisterComponent<WeakEventBus<NpcOfflineEvent>>().AsImplementedInterfaces().SingleInstance();
        builder.RegisterComponent<WeakEventBus<CanceledNpcOfflineEvent>>().AsImplementedInterfaces().SingleInstance();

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
