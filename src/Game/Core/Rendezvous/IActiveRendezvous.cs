namespace Brindlecove.Tellmoor.Core.Rendezvous;

public interface IActiveRendezvous
{
    /// <summary>The record of the date that is being played, from the start of its activation until it is unloaded.</summary>
    RendezvousData? ActiveRendezvous { get; }
}
