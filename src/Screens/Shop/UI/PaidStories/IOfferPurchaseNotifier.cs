namespace Brindlecove.Tellmoor.Shop.UI.PaidStories;

public interface IOfferPurchaseNotifier
{
    /// <summary>The story was bought.</summary>
    event Action? OnCompleted;

    /// <summary>The price that was shown no longer holds, or the view that showed it has gone.</summary>
    event Action? OnWithdrawn;
}
