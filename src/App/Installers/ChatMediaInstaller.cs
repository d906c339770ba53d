/*
 * Supplies the chat's image and message viewers, its media item factory and its progress services
 * as singletons.
 */
using Brindlecove.Tellmoor.Chats;
using Brindlecove.Tellmoor.Chats.UI;
using Brindlecove.Tellmoor.Chats.UI.Profile;
using Pure.DI;
using static Pure.DI.Lifetime;

namespace Brindlecove.Tellmoor.App.Installers;

/// <summary>What the chat scene needs for its viewers, its gallery and its date progress.</summary>
internal static class ChatMediaInstaller
{
    /// <summary>
    /// Both viewers are added to the popup layer by the code that builds them, so the first request
    /// for one also puts it on that layer. Being singletons, they are added once, however many
    /// consumers ask.
    /// </summary>
    private static void Setup() => DI.Setup(nameof(ChatMediaInstaller), CompositionKind.Internal)
        .Bind<IImageViewer>().As(Singleton).To((UiConfig uiConfig, PopupLayer popups) => new ImageViewer(uiConfig).AddedTo(popups))
        .Bind<IChatMessageViewer>().As(Singleton).To((ChatMessageViewer viewer, PopupLayer popups) => viewer.AddedTo(popups))
        .Bind<MediaItem.Factory>().As(Singleton).To<MediaItem.Factory>()
        .Bind<IChatRendezvousProgressService>().As(Singleton).To<ChatRendezvousProgressService>()
        .Bind<ChatProgressNotifier>().As(Singleton).To<ChatProgressNotifier>();
}
