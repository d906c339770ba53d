/*
 * Binds the chat panel, profile and navigation, and fixes the story that they work on. The active
 * chat is read once, when the borrowed story is first needed.
 */
using Brindlecove.Tellmoor.Catalog.UI;
using Brindlecove.Tellmoor.Chats.UI;
using Brindlecove.Tellmoor.Chats.UI.Profile;
using Pure.DI;
using static Pure.DI.Lifetime;

namespace Brindlecove.Tellmoor.App.Installers;

/// <summary>The chat scene's services, all bound to the chat story that was active when the scene was built.</summary>
internal static class ChatScreenInstaller
{
    /// <summary>
    /// IChatStory is not a singleton itself but unwraps the one Borrowed, so its consumers keep the
    /// same story even if ActiveChat changes later. Without an active chat, the request throws.
    /// </summary>
    private static void Setup() => DI.Setup(nameof(ChatScreenInstaller), CompositionKind.Internal)
        .Bind<Borrowed<IChatStory>>().As(Singleton).To((IChatService chats) =>
            new Borrowed<IChatStory>(chats.ActiveChat ?? throw new InvalidOperationException("ActiveChat is null")))
        .Bind<IChatStory>().To((Borrowed<IChatStory> active) => active.Value)
        .Bind<ChatPanel>().As(Singleton).To<ChatPanel>()
        .Bind<CharacterProfileController>().As(Singleton).To<CharacterProfileController>()
        .Bind<ChatScreenNavigation>().As(Singleton).To<ChatScreenNavigation>()
        .Bind<GenreItem.Factory>().As(Singleton).To(_ => new GenreItem.Factory());
}
