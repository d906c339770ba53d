using Brindlecove.Tellmoor.App.Installers;
using Brindlecove.Tellmoor.Catalog.UI;
using Brindlecove.Tellmoor.Chats.UI;
using Brindlecove.Tellmoor.Chats.UI.Messages;
using Brindlecove.Tellmoor.Offers.UI;
using Brindlecove.Tellmoor.PaidStories.UI;
using Brindlecove.Tellmoor.Rendezvous.UI;
using Brindlecove.Tellmoor.Shop.UI;
using Brindlecove.Tellmoor.UI.Bootstrap;
using Brindlecove.Tellmoor.UI.MainScreen;
using Brindlecove.Tellmoor.UI.Notifications;

namespace Brindlecove.Tellmoor.App;

/// <summary>Every scene after the entry: its screen, and the installers that fill its scope. Layers stack in their order.</summary>
internal static class GameScenes
{
    public static void Register(GameScopes scopes)
    {
        scopes.AddScene<BootstrapScreen>(
            UiConfig.BootstrapScene,
            new LiveOpsInstaller(),
            new BootstrapScreenInstaller());

        scopes.AddScene<MenuController>(
            UiConfig.MainScene,
            new MainScreenInstaller(),
            new ProfileScreenInstaller(),
            new TasksInstaller(),
            new NotificationsInstaller(),
            new CatalogInstaller(),
            new ShopInstaller(),
            new OffersInstaller(),
            new PaidStoriesInstaller(),
            new PlaySceneInstaller());

        scopes.AddScene<ChatScreen>(
            UiConfig.ChatScene,
            new ChatScreenInstaller(),
            new MessageFactoryInstaller(),
            new ChatMediaInstaller(),
            new NotificationsInstaller(),
            new ShopInstaller(),
            new OffersInstaller(),
            new PlaySceneInstaller());

        scopes.AddScene<RendezvousController>(
            UiConfig.RendezvousScene,
            new RendezvousScreenInstaller(),
            new ShopInstaller(),
            new OffersInstaller(),
            new PlaySceneInstaller());
    }
}
