/*
 * Stands in for a store that sells nothing: it reports itself as initialized, finds no product and
 * ignores registered items, so callers need no special case.
 */
namespace Brindlecove.Tellmoor.Shop.Purchasing;

/// <summary>For a build without a store.</summary>
public sealed class DummyPurchasingService : IPurchasingService, ILocalizedPurchasingError
{
    /// <summary>
    /// The empty accessors discard each handler, as no purchase here could raise the event.
    /// </summary>
    public event Action<Product>? OnPurchaseCompleted { add { } remove { } }
    public event Action<Product, PurchaseFailure>? OnPurchaseFailed { add { } remove { } }

    public bool Initialized => true;

    public Product? GetProduct(string productId) => null;
    public IEnumerable<Product> GetPacks() => [];
    public Task<bool> Initialize() => Task.FromResult(true);
    public Product? PrepareOfferItem(IProductItem item) => null;
    public void AddOfferItem(IProductItem item) { }
    public void RemoveOfferItem(IProductItem item) { }
    public string GetError() => "";
}
