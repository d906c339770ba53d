using Autofac;
using Brindlecove.Tellmoor.UI.MainScreen;

namespace Brindlecove.Tellmoor.App.Installers;

internal sealed class MainScreenInstaller : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.RegisterType<MenuPanels>().SingleInstance();
        builder.RegisterType<MenuBadges>().SingleInstance();
        builder.RegisterType<DummyImageViewer>().As<IImageViewer>().SingleInstance();
        builder.RegisterBehaviour<BackgroundChatController>();
        builder.RegisterType<GenreItem.Factory>().SingleInstance();
        builder.RegisterBehaviour<PopupsController>();
    }
}
