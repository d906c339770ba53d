using Autofac;
using Brindlecove.Tellmoor.UI.DeepLinks;
using Brindlecove.Tellmoor.UI.MainScreen;

namespace Brindlecove.Tellmoor.UI.Notifications;

/// <summary>Gives a scene its banners or, as a dummy, a notifier that shows nothing.</summary>
public sealed class NotificationsInstaller(bool dummy = false) : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        if (dummy)
        {
            builder.RegisterType<DummyNotifier>().As<INotifier>().SingleInstance();
            return;
        }

        builder.RegisterLayer<Notifier>().As<INotifier>();
        builder.RegisterBuildCallback(scope => scope.Resolve<Notifier>().TabRequested += tab => OpenTab(scope, tab));
    }

    private static void OpenTab(ILifetimeScope scope, UiConfig.MainMenuButton tab)
    {
        if (Stage.Current.Scenes.Active?.Name == UiConfig.MainScene)
        {
            scope.Resolve<MenuController>().OpenScreen(tab);
            return;
        }

        scope.Resolve<IUiSettings>().SetMainSubscreen(tab);
        UiExtensions.OpenSceneWithDelay(UiConfig.MainScene, 0).Forget();
    }
}
