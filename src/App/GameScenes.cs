using Brindlecove.Tellmoor.App.Installers;
using Brindlecove.Tellmoor.Awards.UI;
using Brindlecove.Tellmoor.Catalog.UI;
using Brindlecove.Tellmoor.Chats.UI;
using Brindlecove.Tellmoor.Chats.UI.Messages;
using Brindlecove.Tellmoor.MainScreen.UI;
using Brindlecove.Tellmoor.PaidStories.UI;
using Brindlecove.Tellmoor.Profile.UI;
using Brindlecove.Tellmoor.Rendezvous.UI;
using Brindlecove.Tellmoor.Shop.UI;
using Brindlecove.Tellmoor.Shop.UI.Offers;
using Brindlecove.Tellmoor.Shop.UI.PaidStories;
using Brindlecove.Tellmoor.Start.UI;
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
            new ProfileInstaller(),
            new AwardsInstaller(),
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
            new RendezvousInstaller(),
            new ShopInstaller(),
            new OffersInstaller(),
            new PlaySceneInstaller());
    }
}
