/*
 * Picks the content of a main-screen tab by calling the factory injected for it, so a panel is
 * built only when its tab is asked for.
 */
using Brindlecove.Tellmoor.Awards.UI;
using Brindlecove.Tellmoor.Catalog.UI;
using Brindlecove.Tellmoor.Chats.UI;
using Brindlecove.Tellmoor.Match.UI;
using Brindlecove.Tellmoor.Profile.UI;
using Brindlecove.Tellmoor.Shop.UI;
using static Brindlecove.Tellmoor.Core.Configs.UiConfig;

namespace Brindlecove.Tellmoor.MainScreen.UI;

/// <summary>What each tab of the main screen shows: a panel built anew at each call.</summary>
public sealed class MenuPanels(
    Func<MatchController> match,
    Func<CatalogController> catalog,
    Func<ChatsScreenController> chats,
    Func<AchievementsPanel> achievements,
    Func<ShopTab> shop,
    Func<ProfileBottomPanel> profile)
{
    /// <summary>
    /// No reference to the panel is kept here, so a caller that needs it again must hold on to it.
    /// A tab with no arm throws.
    /// </summary>
    public Node Of(MainMenuButton tab) => tab switch
    {
        MainMenuButton.Match => match(),

        MainMenuButton.Catalog => catalog(),

        MainMenuButton.Chats => chats(),

        MainMenuButton.Achievements => achievements(),

        MainMenuButton.Shop => shop(),

        MainMenuButton.UserProfile => profile(),

        _ => throw new ArgumentOutOfRangeException(nameof(tab), tab, null),
    };
}
