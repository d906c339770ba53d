using Autofac;
using Brindlecove.Tellmoor.UI.MainScreen;

namespace Brindlecove.Tellmoor.App.Installers;

internal sealed class MainScreenInstaller : Module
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
