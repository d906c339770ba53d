/*
 * Turns a main-menu tab into its panel by resolving the panel's type from the Autofac scope, so
 * the registration decides whether asking twice gives the same node or a new one.
 */
using Autofac;
using Brindlecove.Tellmoor.Catalog.UI;
using Brindlecove.Tellmoor.Shop.UI;
using Brindlecove.Tellmoor.UI.Match;
using static Brindlecove.Tellmoor.Core.Configs.UiConfig;

namespace Brindlecove.Tellmoor.UI.MainScreen;

/// <summary>What each tab of the main screen shows.</summary>
public sealed class MenuPanels(IComponentContext scope)
{
    public Node Of(MainMenuButton tab) => tab switch
    {
        MainMenuButton.Match => Make<MatchController>(),

        MainMenuButton.Catalog => Make<CatalogController>(),

        MainMenuButton.Chats => Make<ChatsScreenController>(),

        MainMenuButton.Achievements => Make<AchievementsPanel>(),

        MainMenuButton.Shop => Make<ShopTab>(),

        MainMenuButton.UserProfile => Make<ProfileBottomPanel>(),

        _ => throw new ArgumentOutOfRangeException(nameof(tab), tab, null),
    };

    /// <summary>
    /// A type that is not registered fails here, when its tab is asked for, and not when this
    /// object is built.
    /// </summary>
    private T Make<T>() where T : Node => scope.Resolve<T>();
}
