using Brindlecove.Tellmoor.Chats.UI;
using Brindlecove.Tellmoor.MainScreen.UI;

namespace Brindlecove.Tellmoor.UI.DeepLinks;

public static class DeepLinksExtensions
{
    /// <summary>Stores the tab on which the main screen opens when it is next loaded.</summary>
    public static void SetMainSubscreen(this IUiSettings settings, UiConfig.MainMenuButton subscreen) =>
        settings.SetInt(UiConfig.MainMenuTabKey, (int)subscreen, MenuController.Owner);

    /// <summary>
    /// Opens the main screen for a link, after <paramref name="prepare"/> has chosen how it opens. A link that comes while a chat or a
    /// date opens is dropped, as one to a chat is, with nothing of it stored: that opening would cover the main screen.
    /// </summary>
    public static async Task<bool> OpenMainScreenHandler(this ScenarioOpener opener, Action? prepare = null)
    {
        if (opener.IsOpening)
            return false;
        prepare?.Invoke();
        await OpenMainScreen();
        return true;
    }

    /// <summary>Opens the main screen on the tab that was open last.</summary>
    public static Task OpenMainScreen() => UiExtensions.OpenSceneWithDelay(UiConfig.MainScene, 0);
}
