namespace Brindlecove.Tellmoor.Shop.Purchasing;

/// <summary>
/// A view that sells a product. Every purchase that it starts is answered exactly once, with the product that was on sale at the
/// click, even if the view has been removed or destroyed since.
/// </summary>
public interface IProductItem
{
    /// <summary>Read at each click of the purchase button.</summary>
    string ProductId { get; }

    /// <summary>The store has been asked and will answer: the moment to show the spinner.</summary>
    void OnPurchaseStarted();

    /// <summary>Grants the product before it returns. The player is charged once its commit is fsynced, and not if it throws.</summary>
    void OnPurchaseComplete(Product product);

    void OnPurchaseFailed(Product product, PurchaseFailure failure);

    /// <summary>What is known of the item's product has changed.</summary>
    void OnProductFetched(Product product);

    Button GetPurchaseButton();
}
