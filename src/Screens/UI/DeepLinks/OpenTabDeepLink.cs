/*
 * Gives the achievements, catalog and shop links one shared handler; each subclass supplies only
 * its address and its tab.
 */
using Brindlecove.Tellmoor.Chats.UI;
namespace Brindlecove.Tellmoor.UI.DeepLinks;

/// <summary>Opens the main screen on one tab. On the main screen itself it only stores the tab.</summary>
public abstract class OpenTabDeepLink(string url, UiConfig.MainMenuButton tab, IUiSettings settings, ScenarioOpener opener) : IDeepLink
{
    public string Url => url;

    /// <summary>
    /// The tab is stored inside the callback so that it is written before the main screen opens,
    /// and not at all when the opener is busy and the link is dropped with false.
    /// </summary>
    public Task<bool> Handler(IReadOnlyDictionary<string, string> parameters) => opener.OpenMainScreenHandler(() => settings.SetMainSubscreen(tab));
}

public sealed class OpenAchievementsDeepLink(IUiSettings settings, ScenarioOpener opener)
    : OpenTabDeepLink("tellmoorgame://open/achievements", UiConfig.MainMenuButton.Achievements, settings, opener);

public sealed class OpenCatalogDeepLink(IUiSettings settings, ScenarioOpener opener)
    : OpenTabDeepLink("tellmoorgame://open/catalog", UiConfig.MainMenuButton.Catalog, settings, opener);

public sealed class OpenShopDeepLink(IUiSettings settings, ScenarioOpener opener)
    : OpenTabDeepLink("tellmoorgame://open/shop", UiConfig.MainMenuButton.Shop, settings, opener);
