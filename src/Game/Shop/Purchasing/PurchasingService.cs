/*
 * Runs a purchase from the button click to the confirmed order. Initialize loads the products and
 * must succeed before AddOfferItem can wire a button. A click leads to Sell, which checks the
 * promo rules and either hands over the free pack or asks the store through Purchase. Deliver then
 * grants, commits and only after that confirms the order. The product list, the registered items
 * and the flag for an open payment are shared by all sellers.
 */
using Brindlecove.Platform;
using Brindlecove.Tellmoor.SQLite;

namespace Brindlecove.Tellmoor.Shop.Purchasing;

/// <summary>Sells through the platform's store. An order is charged only once the commit of what it bought has been fsynced.</summary>
public sealed class PurchasingService(IStoreClient store, ISettingsRepository settings, SQLiteManager database)
    : IPurchasingService, ILocalizedPurchasingError
{
    private const int InitializeTimeoutMs = 5000;
    private const string PackPrefix = "pack";

    /// <summary>The registered items, each with what its button does.</summary>
    private readonly Dictionary<IProductItem, Action?> _items = [];
    private IReadOnlyList<Product> _products = [];
    private Task<bool>? _initialization;
    /// <summary>
    /// True only while the store is being asked, and for all items together: one payment at a time.
    /// </summary>
    private bool _isPurchasing;

    public event Action<Product>? OnPurchaseCompleted;

    public event Action<Product, PurchaseFailure>? OnPurchaseFailed;

    public bool Initialized { get; private set; }

    /// <summary>
    /// Searches the whole list, so it also finds a pack that the promo rules hold back.
    /// </summary>
    public Product? GetProduct(string productId) => _products.WithId(productId);

    public IEnumerable<Product> GetPacks() => _products.GetAvailableProducts(settings)
        .Where(product => product.ProductId.StartsWith(PackPrefix, StringComparison.Ordinal))
        .OrderBy(product => product.Price);

    /// <summary>
    /// Callers share an attempt that is running or has succeeded; one that ended without success is
    /// replaced by a new fetch.
    /// </summary>
    public Task<bool> Initialize() =>
        _initialization is { } attempt && (Initialized || !attempt.IsCompleted) ? attempt : _initialization = FetchProducts();

    public Product? PrepareOfferItem(IProductItem item) => _products.GetProduct(item.ProductId, settings);

    public void AddOfferItem(IProductItem item)
    {
        if (!_items.TryAdd(item, null))
        {
            LogWarning($"The item for {item.ProductId} is already registered", this);
        }
        else if (GetProduct(item.ProductId) is null)
        {
            LogError($"The store has no product {item.ProductId}", this);
        }
        else
        {
            // The dictionary keeps the very delegate that the button gets, because RemoveOfferItem
            // could not detach a newly made lambda.
            item.GetPurchaseButton().Clicked += _items[item] = () => OnClicked(item).Forget();
        }
    }

    public void RemoveOfferItem(IProductItem item)
    {
        if (_items.Remove(item, out var onClicked))
            item.GetPurchaseButton().Clicked -= onClicked;
    }

    /// <summary>
    /// Gives a key only when a fetch has succeeded and listed no products.
    /// </summary>
    public string GetError() => Initialized && _products.Count == 0 ? "NoNetwork" : "";

    /// <summary>
    /// Payouts make a product consumable, and their quantities add up: 100 and 20 give 120 gems.
    /// </summary>
    private static Product ToProduct(StoreProduct product) => new()
    {
        ProductId = product.Id,
        Type = product.Payouts.Count > 0 ? Product.ProductType.Consumable : Product.ProductType.NonConsumable,
        Title = product.Title,
        Price = product.Price,
        PriceLabel = product.PriceLabel,
        Currency = product.Currency,
        Quantity = product.Payouts.Sum(payout => payout.Quantity),
        Payouts = product.Payouts,
    };

    private async Task<bool> FetchProducts()
    {
        // A timeout or a missing list leaves the products untouched and Initialized false.
        if (await store.FetchProductsAsync().WithTimeout(InitializeTimeoutMs) is (true, { } products))
        {
            _products = [.. products.Select(ToProduct)];
            Initialized = true;
        }

        return Initialized;
    }

    // A payment outlives the screen that asked for it: the store's sheet may answer after a link has taken the player elsewhere.
    private Task OnClicked(IProductItem item) => Lifetime.Unowned.Run(() => Sell(item));

    private async Task Sell(IProductItem item)
    {
        if (_isPurchasing || GetProduct(item.ProductId) is not { } product)
            return;

        // This call also rewrites the product's Offer, which the switch below depends on. Contains
        // compares references, which works because both lookups draw on the same records.
        if (!_products.GetAvailableProducts(settings).Contains(product))
        {
            // The promo ended under the item: nothing is sold until it shows the new price.
            item.OnProductFetched(product);
            return;
        }

        await (product.Offer switch
        {
            Product.OfferType.PromoFree => ProductExtensions.ProcessFreeOfferPurchase(item, _products, settings),
            Product.OfferType.PromoAd => Task.CompletedTask,
            _ => Purchase(item, product),
        });
        RefreshOtherSellers(item, product);
    }

    private async Task Purchase(IProductItem item, Product product)
    {
        item.OnPurchaseStarted();
        switch (await AskStore(product))
        {
            case PurchaseResult.Approved(var orderId):
                Deliver(item, product, orderId);
                break;
            case PurchaseResult.Failed(var reason, var message):
                var failure = new PurchaseFailure(product.ProductId, reason, message);
                OnPurchaseFailed.SafeInvoke(product, failure);
                item.OnPurchaseFailed(product, failure);
                break;
        }
    }

    private async Task<PurchaseResult> AskStore(Product product)
    {
        // Nothing is awaited between the test in Sell and this line, so a second click cannot slip
        // in between.
        _isPurchasing = true;
        try
        {
            return await store.PurchaseAsync(product.ProductId);
        }
        catch (Exception e) when (!Lifetime.IsEnd(e))
        {
            LogException(e, this);
            // An exception becomes an ordinary failure, so the item still gets its answer and can
            // leave the started state.
            return new PurchaseResult.Failed(FailureReason.Unknown, e.Message);
        }
        finally
        {
            _isPurchasing = false;
        }
    }

    private void Deliver(IProductItem item, Product product, string orderId)
    {
        // Stays false if the grant throws or the commit fails, and either way the order is
        // dropped.
        var isSaved = false;
        try
        {
            OnPurchaseCompleted.SafeInvoke(product);
            item.OnPurchaseComplete(product);
            // Must follow the grant, since it saves what the item and the listeners have just
            // written.
            isSaved = database.Commit();
        }
        finally
        {
            if (isSaved)
            {
                // Comes last: confirming before the commit could charge for gems that a crash then
                // loses.
                store.Confirm(orderId);
            }
            else
            {
                store.Drop(orderId);
            }
        }
    }

    /// <summary>The shop and the top-up popup can show the promo pack at the same time.</summary>
    private void RefreshOtherSellers(IProductItem seller, Product product)
    {
        if (product.ProductId != ProductExtensions.PromoPackId)
            return;

        // Copied to a list first, because an item registered from within OnProductFetched would
        // break a running enumeration of the dictionary.
        foreach (var item in _items.Keys.Where(item => item != seller && item.ProductId == product.ProductId).ToList())
            item.OnProductFetched(product);
    }
}
