/*
 * Registers the scope's INotifier with Autofac: either the dummy alone, or the Notifier layer with
 * its tab requests wired to navigation.
 */
using Autofac;
using Brindlecove.Tellmoor.Chats.UI;
using Brindlecove.Tellmoor.MainScreen.UI;

namespace Brindlecove.Tellmoor.UI.Notifications;

/// <summary>Gives the main or the chat scene its banners or, as a dummy, any scene a notifier that shows nothing.</summary>
public sealed class NotificationsInstaller(bool dummy = false) : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        if (dummy)
        {
            builder.RegisterComponent<DummyNotifier>().As<INotifier>().SingleInstance();
            return;
        }

        builder.RegisterLayer<Notifier>().As<INotifier>();
        // TabRequested is not on INotifier, so Notifier is resolved by its own type, and this
        // already happens when the scope is built.
        builder.RegisterBuildCallback(scope => scope.Resolve<Notifier>().TabRequested += tab => OpenTab(scope, tab));
    }

    private static void OpenTab(ILifetimeScope scope, UiConfig.MainMenuButton tab)
    {
        // The scene is checked at the tap. Outside the main scene every tab but Match opens the
        // achievements, which covers the two tabs that Notifier requests.
        if (Stage.Current.Scenes.Active?.Name == UiConfig.MainScene)
            scope.Resolve<MenuController>().OpenScreen(tab);
        else if (tab == UiConfig.MainMenuButton.Match)
            scope.Resolve<ChatScreenNavigation>().OpenMatches();
        else
            scope.Resolve<ChatScreenNavigation>().OpenAchievements();
    }
}
