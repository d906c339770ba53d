namespace Brindlecove.Tellmoor.Core.Analytics;

// The names of these enumerations' members travel in the events.
public sealed partial class GameEvents
{
    public enum BlockerLeaveType
    {
        None,
        Gems,
        Ads,
        Timer,
        Close,
    }

    public enum ChatEventLeaveReason
    {
        Undefined,
        Back,
        Shop,
        Achievements,
        Matches,
        Unmatch,
    }

    public enum RendezvousEventLeaveReason
    {
        Undefined,
        Back,
        Achievements,
    }

    public enum RendezvousProgress
    {
        Locked,
        Process,
        Bought,
    }

    public enum OfflineCloseType
    {
        Gems,
        Ads,
        Timer,
    }

    /// <summary>The outcome of one attempt to buy something.</summary>
    /// <param name="Currency">The store's currency code, the empty text when it gives none, or "Gems".</param>
    /// <param name="Reason">The name of the failure; none for a success.</param>
    public sealed record PurchaseContext(string ProductId, string Currency, decimal Price, string? Reason = null, string? Message = null)
    {
        public bool Success => string.IsNullOrEmpty(Reason);
    }
}
