using Brindlecove.Tellmoor.Chats.UI;
using Brindlecove.Tellmoor.MainScreen.UI;
using Brindlecove.Tellmoor.UI.Notifications;
using Pure.DI;
using static Pure.DI.Lifetime;

namespace Brindlecove.Tellmoor.App.Installers;

/// <summary>Gives the main or the chat scene its banners.</summary>
internal static class NotificationsInstaller
{
    /// <summary>A banner's tap opens its tab in the main scene, or its page in the chat scene: whichever of them the scope has.</summary>
    public static void Open(Notifier notifier, Func<MenuController>? menu, Func<ChatScreenNavigation>? chat) =>
        notifier.TabRequested += tab =>
        {
            if (Stage.Current.Scenes.Active?.Name == UiConfig.MainScene)
                menu?.Invoke().OpenScreen(tab);
            else if (tab == UiConfig.MainMenuButton.Match)
                chat?.Invoke().OpenMatches();
            else
                chat?.Invoke().OpenAchievements();
        };

    private static void Setup() => DI.Setup(nameof(NotificationsInstaller), CompositionKind.Internal)
        .Bind<Notifier, INotifier>().As(Singleton).To<Notifier>();
}
