using Autofac;
using Brindlecove.Tellmoor.Awards.UI;
using Brindlecove.Tellmoor.Catalog.UI;
using Brindlecove.Tellmoor.Chats.UI;
using Brindlecove.Tellmoor.Match.UI;
using Brindlecove.Tellmoor.Profile.UI;
using Brindlecove.Tellmoor.Shop.UI;
using Brindlecove.Tellmoor.SQLite.DTO;
using static Brindlecove.Tellmoor.Core.Configs.UiConfig;

namespace Brindlecove.Tellmoor.MainScreen.UI;

/// <summary>What each tab of the main screen shows.</summary>
public sealed class MenuPanels(IComponentContext scope)
{
    public Node Of(MainMenuButton tab) => tab switch
    {
        MainMenuButton.Match => scope.Resolve<MatchController>(),

        MainMenuButton.Catalog => scope.Resolve<CatalogController>(),

        MainMenuButton.Chats => scope.Resolve<ChatsScreenController>(),

        MainMenuButton.Achievements => scope.Resolve<AchievementsPanel>(),

        MainMenuButton.Shop => scope.Resolve<ShopTab>(),

        MainMenuButton.UserProfile => scope.Resolve<ProfileBottomPanel>(),

        _ => throw new ArgumentOutOfRangeException(nameof(tab), tab, null),
    };
}
