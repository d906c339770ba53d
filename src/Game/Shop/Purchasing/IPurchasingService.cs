namespace Brindlecove.Tellmoor.Shop.Purchasing;

/// <summary>Everything that is bought for money: gem packs, offers and paid stories.</summary>
public interface IPurchasingService
{
    /// <summary>Raised before the item is told. The free pack is no purchase.</summary>
    event Action<Product>? OnPurchaseCompleted;

    /// <summary>Raised before the item is told.</summary>
    event Action<Product, PurchaseFailure>? OnPurchaseFailed;

    bool Initialized { get; }

    /// <summary>Ids compare ignoring case.</summary>
    Product? GetProduct(string productId);

    /// <summary>The gem packs on sale now, cheapest first.</summary>
    IEnumerable<Product> GetPacks();

    /// <summary>Loads the product list. False when the store does not answer; the next call tries again.</summary>
    Task<bool> Initialize();

    /// <summary>The product to show on the item now; null, with an error in the log, when there is none.</summary>
    Product? PrepareOfferItem(IProductItem item);

    /// <summary>From now on a click of the item's purchase button buys its product.</summary>
    void AddOfferItem(IProductItem item);

    void RemoveOfferItem(IProductItem item);
}

public interface ILocalizedPurchasingError
{
    /// <summary>The text key of the reason why there are no products, or the empty text.</summary>
    string GetError();
}
