/*
 * Fixes the chat story and the date that the date scene works on, and adds its gem balance button.
 * The active ones are read at the first request and then kept, so a later change of the active
 * chat or date does not reach consumers here.
 */
using Brindlecove.Tellmoor.Rendezvous.UI;
using Brindlecove.Tellmoor.Shop.UI;
using Pure.DI;
using static Pure.DI.Lifetime;

namespace Brindlecove.Tellmoor.App.Installers;

/// <summary>Binds the date scene to the chat and the date that were active when it was built.</summary>
internal static class RendezvousInstaller
{
    /// <summary>
    /// IChatStory has no lifetime of its own: it unwraps the Borrowed singleton, which is what the
    /// composition keeps. With no active chat or date, the request throws instead of injecting
    /// null.
    /// </summary>
    private static void Setup() => DI.Setup(nameof(RendezvousInstaller), CompositionKind.Internal)
        .Bind<Borrowed<IChatStory>>().As(Singleton).To((IChatService chats) =>
            new Borrowed<IChatStory>(chats.ActiveChat ?? throw new InvalidOperationException("ActiveChat is null")))
        .Bind<IChatStory>().To((Borrowed<IChatStory> active) => active.Value)
        .Bind<RendezvousData>().As(Singleton).To((IActiveRendezvous dates) =>
            dates.ActiveRendezvous ?? throw new InvalidOperationException("ActiveRendezvous is null"))
        .Bind<GemBalanceButton>().As(Singleton).To<GemBalanceButton>();
}
