using Brindlecove.Platform;

namespace Brindlecove.Tellmoor.Shop.Purchasing;

public sealed record PurchaseFailure(string ProductId, FailureReason Reason, string? Message)
{
    /// <summary>Whether the player should be shown the no-connection popup.</summary>
    public bool IsConnectionLost() => Mentions("no network") || Mentions("timeout");

    private bool Mentions(string words) => Message?.Contains(words, StringComparison.OrdinalIgnoreCase) ?? false;
}
