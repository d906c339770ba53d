using Brindlecove.Tellmoor.MainScreen.UI;

namespace Brindlecove.Tellmoor.UI.DeepLinks;

public static class DeepLinksExtensions
{
    /// <summary>Stores the tab on which the main screen opens when it is next loaded.</summary>
    public static void SetMainSubscreen(this IUiSettings settings, UiConfig.MainMenuButton subscreen) =>
        settings.SetInt(UiConfig.MainMenuTabKey, (int)subscreen, MenuController.Owner);

    public static async Task<bool> OpenMainScreenHandler()
    {
        await UiExtensions.OpenSceneWithDelay(UiConfig.MainScene, 0);
        return true;
    }
}
