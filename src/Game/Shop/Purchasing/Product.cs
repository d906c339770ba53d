using Brindlecove.Platform;

namespace Brindlecove.Tellmoor.Shop.Purchasing;

/// <summary>A product of the store. There is one record for each, so what the pack rules write into it is seen by every holder.</summary>
public sealed class Product
{
    /// <summary>How the shop presents a product. The promo's state is stored as one of these values.</summary>
    public enum OfferType
    {
        Normal = 0,
        MostPopular = 1,
        BestPrice = 2,
        PromoFree = 3,
        PromoAd = 4,
        Promo = 5,
    }

    public enum ProductType
    {
        NonConsumable = 0,
        Consumable = 1,
        Subscription = 2,
    }

    public enum ProductStatus
    {
        Active = 0,
        Inactive = 1,
    }

    public string ProductId { get; init; } = "";

    public ProductType Type { get; init; }

    public ProductStatus Status { get; init; }

    public Subscription? Subscription { get; init; }

    public string Title { get; init; } = "";

    public OfferType Offer { get; set; }

    /// <summary>The end of the promo sale, in universal time.</summary>
    public DateTime OfferTime { get; set; }

    /// <summary>The store's own text for the price, shown unchanged.</summary>
    public string PriceLabel { get; init; } = "";

    public decimal Price { get; init; }

    public string Currency { get; init; } = "";

    /// <summary>The gems that it grants.</summary>
    public double Quantity { get; set; }

    public IReadOnlyList<Payout> Payouts { get; init; } = [];

    /// <summary>What the analytics are told of an attempt to buy this.</summary>
    public GameEvents.PurchaseContext ToContext(PurchaseFailure? failure = null) =>
        new(ProductId, Currency, Price, failure?.Reason.ToString(), failure?.Message);
}
