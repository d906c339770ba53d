namespace Brindlecove.Tellmoor.UI.DeepLinks;

/// <summary>Opens the main screen on one tab. On the main screen itself it only stores the tab.</summary>
public abstract class OpenTabDeepLink(string url, UiConfig.MainMenuButton tab, IUiSettings settings) : IDeepLink
{
    public string Url => url;

    public Task<bool> Handler(IReadOnlyDictionary<string, string> parameters)
    {
        settings.SetMainSubscreen(tab);
        return DeepLinksExtensions.OpenMainScreenHandler();
    }
}

public sealed class OpenAchievementsDeepLink(IUiSettings settings)
    : OpenTabDeepLink("tellmoorgame://open/achievements", UiConfig.MainMenuButton.Achievements, settings);

public sealed class OpenCatalogDeepLink(IUiSettings settings)
    : OpenTabDeepLink("tellmoorgame://open/catalog", UiConfig.MainMenuButton.Catalog, settings);

public sealed class OpenShopDeepLink(IUiSettings settings)
    : OpenTabDeepLink("tellmoorgame://open/shop", UiConfig.MainMenuButton.Shop, settings);
