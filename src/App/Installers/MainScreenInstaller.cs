/*
 * Registers the singletons that the main screen's parts share: the menu's panels and badges, the
 * image viewer, the background chat controller, the genre item factory and the popups controller.
 * Whoever asks for IImageViewer gets DummyImageViewer, with no switch to choose another.
 */
using Brindlecove.Tellmoor.Catalog.UI;
using Brindlecove.Tellmoor.Chats.UI;
using Brindlecove.Tellmoor.MainScreen.UI;
using Pure.DI;
using static Pure.DI.Lifetime;

namespace Brindlecove.Tellmoor.App.Installers;

internal static class MainScreenInstaller
{
    private static void Setup() => DI.Setup(nameof(MainScreenInstaller), CompositionKind.Internal)
        .Bind<MenuPanels>().As(Singleton).To<MenuPanels>()
        .Bind<MenuBadges>().As(Singleton).To<MenuBadges>()
        .Bind<IImageViewer>().As(Singleton).To<DummyImageViewer>()
        .Bind<BackgroundChatController>().As(Singleton).To<BackgroundChatController>()
        .Bind<GenreItem.Factory>().As(Singleton).To<GenreItem.Factory>()
        .Bind<PopupsController>().As(Singleton).To<PopupsController>();
}
