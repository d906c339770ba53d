namespace Brindlecove.Tellmoor.Core.Chats.ChatContent;

/// <summary>Fetches a date's pictures and videos before the date opens.</summary>
public interface IRendezvousContentPreloader
{
    /// <summary>Completes when the running preload has enough to begin the date; at once when none runs.</summary>
    Task WaitPreload();

    /// <summary>Runs one preload, cancelling the one before it.</summary>
    Task Load(RendezvousConfig rendezvous);

    /// <summary>Stops the running preload and releases its waiters.</summary>
    void Cancel();
}
