/*
 * Keeps a purchase count for each product in memory and in one setting. LoadItems fills the list
 * from the setting, and each completed purchase raises or adds a count and writes the whole list
 * back. The store listens from its construction on, so a purchase may come before anyone has
 * called LoadItems.
 */
using System.Text.Json;
using Brindlecove.Tellmoor.Shop.Purchasing;

namespace Brindlecove.Tellmoor.Offers;

/// <summary>How often one product has been bought.</summary>
public sealed record BuyOfferInfo(string Id, int Count);

public interface IBuyOfferInfoStore
{
    /// <summary>In the order of their first purchase.</summary>
    IReadOnlyList<BuyOfferInfo> All { get; }

    void LoadItems();
}

/// <summary>Counts every purchase. The setting holds one JSON object for each product, joined by bars.</summary>
public sealed class BuyOfferInfoStore : IBuyOfferInfoStore, IDisposable
{
    private const string LotsKey = "LotOfferData";
    private const char Separator = '|';

    private readonly List<BuyOfferInfo> _items = [];
    private readonly ISettingsRepository _settings;
    private readonly IPurchasingService _purchasingService;

    public BuyOfferInfoStore(ISettingsRepository settings, IPurchasingService purchasingService)
    {
        (_settings, _purchasingService) = (settings, purchasingService);
        purchasingService.OnPurchaseCompleted += OnPurchaseCompleted;
    }

    /// <summary>
    /// This is the live list, not a copy: later purchases show up in it.
    /// </summary>
    public IReadOnlyList<BuyOfferInfo> All => _items;

    public void LoadItems()
    {
        // A second load would append the same products again, so it is refused once the list holds
        // anything.
        if (_items.Count > 0)
        {
            LogError("Items already loaded", this);
            return;
        }

        var parts = _settings.GetString(LotsKey).Split(Separator, StringSplitOptions.RemoveEmptyEntries);
        // Parse gives null for a part it cannot read, and OfType drops it, so the other products
        // still load.
        _items.AddRange(parts.Select(Parse).OfType<BuyOfferInfo>());
    }

    public void Dispose() => _purchasingService.OnPurchaseCompleted -= OnPurchaseCompleted;

    private BuyOfferInfo? Parse(string part)
    {
        try
        {
            return JsonSerializer.Deserialize(part, GameDataJsonContext.Default.BuyOfferInfo);
        }
        catch (JsonException e)
        {
            LogError($"Skipped an unreadable part of {LotsKey}: {e.Message}", this);
            return null;
        }
    }

    private void OnPurchaseCompleted(Product product)
    {
        // The stored counts must be in the list before the write below, which replaces the whole
        // setting. A stored count of 1 for the product thus becomes 2 instead of starting over at
        // 1.
        if (_items.Count == 0)
            LoadItems();

        var index = _items.FindIndex(lot => lot.Id == product.ProductId);
        if (index < 0)
        {
            _items.Add(new BuyOfferInfo(product.ProductId, 1));
        }
        else
        {
            _items[index] = _items[index] with { Count = Saturating.Add(_items[index].Count, 1, $"Purchases of {product.ProductId}", sender: this) };
        }

        _settings.Set(LotsKey, string.Join(Separator, _items.Select(ToJson)));
    }

    private static string ToJson(BuyOfferInfo lot) => JsonSerializer.Serialize(lot, GameDataJsonContext.Default.BuyOfferInfo);
}
