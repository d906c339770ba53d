/*
 * Registers the main screen's components and behaviours with Autofac. Single instances are shared
 * within the container, so each class that asks for MenuPanels or MenuBadges there gets the same
 * object.
 */
using Autofac;
using Brindlecove.Tellmoor.Catalog.UI;
using Brindlecove.Tellmoor.Chats.UI;

namespace Brindlecove.Tellmoor.MainScreen.UI;

public sealed class MainScreenInstaller : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.RegisterComponent<MenuPanels>().SingleInstance();
        builder.RegisterComponent<MenuBadges>().SingleInstance();
        builder.RegisterComponent<DummyImageViewer>().As<IImageViewer>().SingleInstance();
        builder.RegisterBehaviour<BackgroundChatController>();
        builder.RegisterComponent<GenreItem.Factory>().SingleInstance();
        builder.RegisterBehaviour<PopupsController>();
    }
}
