/*
 * Decides which products are on sale and what the promo pack is worth, from two stored settings:
 * the promo's state and the end of its sale. The state starts as PromoFree, becomes Promo when the
 * free pack is claimed, and ends as Normal when the time runs out or ProcessPromoOfferPurchase is
 * called. Lookups go through GetAvailableProducts, which writes badge, gems and end time into the
 * shared Product records, so those values are as fresh as the last call.
 */
using Brindlecove.Platform;

namespace Brindlecove.Tellmoor.Shop.Purchasing;

/// <summary>The rules of the gem packs. The first is free once, then on sale for four hours, then gives way to a regular one.</summary>
public static class ProductExtensions
{
    public const string PromoPackId = "pack0";
    public const string FinishedPromoPackId = "pack1";
    public const string PromoKey = "Promo";
    public const string PromoDateKey = "PromoDate";
    public const int PromoDurationInMinutes = 240;

    private const Product.OfferType PromoOver = Product.OfferType.Normal;

    /// <summary>Also ends a sale whose time has passed.</summary>
    public static Product.OfferType GetPromoState(ISettingsRepository settings)
    {
        // With no stored end PromoEnd is null, and a comparison with null is false, so such a sale
        // keeps running.
        if (StoredPromoState(settings) == Product.OfferType.Promo && PromoEnd(settings) < Clock.UtcNow)
            ProcessPromoOfferPurchase(settings);

        return StoredPromoState(settings);
    }

    /// <summary>The products on sale now, with their badges and the promo's values written into them.</summary>
    public static List<Product> GetAvailableProducts(this IEnumerable<Product> products, ISettingsRepository settings)
    {
        var state = GetPromoState(settings);
        // One of the two packs is always held back: pack1 until the promo is over, pack0 from then
        // on.
        var withheld = state == PromoOver ? PromoPackId : FinishedPromoPackId;
        var available = products.Where(product => product.ProductId != withheld).ToList();
        foreach (var product in available)
        {
            if (product.ProductId == PromoPackId)
            {
                ApplyPromo(product, state, settings);
            }
            else if (product.Payouts.Count > 0)
            {
                // A product without payouts keeps the offer it had.
                product.Offer = GetProductType(product.Payouts);
            }
        }

        return available;
    }

    /// <summary>
    /// Only the first payout's data counts, and "popular" is tested first: "best, popular" gives
    /// MostPopular.
    /// </summary>
    public static Product.OfferType GetProductType(IReadOnlyList<Payout> payouts) => payouts switch
    {
        [{ Data: { } data }, ..] when data.Contains("popular", StringComparison.OrdinalIgnoreCase) => Product.OfferType.MostPopular,
        [{ Data: { } data }, ..] when data.Contains("best", StringComparison.OrdinalIgnoreCase) => Product.OfferType.BestPrice,
        _ => Product.OfferType.Normal,
    };

    /// <summary>The product that a view of that id shows now.</summary>
    public static Product? GetProduct(this IEnumerable<Product> products, string productId, ISettingsRepository settings)
    {
        // A view made for pack0 goes on working after the promo, as it is then given pack1.
        var id = productId == PromoPackId && GetPromoState(settings) == PromoOver ? FinishedPromoPackId : productId;
        var product = products.GetAvailableProducts(settings).WithId(id);
        if (product is null)
            LogError($"Could not found product with id = {id}, incoming id = {productId} ");

        return product;
    }

    /// <summary>Ends the promo for good.</summary>
    public static void ProcessPromoOfferPurchase(ISettingsRepository settings) => settings.Set(PromoKey, (int)PromoOver);

    /// <summary>Hands over the free pack and starts the sale.</summary>
    public static async Task ProcessFreeOfferPurchase(IProductItem item, IEnumerable<Product> products, ISettingsRepository settings)
    {
        await Wait.NextFrame();

        // Tested after the wait, so that two claims in one frame pay once.
        if (StoredPromoState(settings) != Product.OfferType.PromoFree || item.ProductId != PromoPackId
            || products.GetProduct(item.ProductId, settings) is not { } product)
        {
            return;
        }

        // The product was looked up before this write, so it still carries the free pack's 5 gems;
        // a lookup after it would give 33. The write also precedes the grant, so that a second
        // waiting claim finds Promo and stops.
        settings.Set(PromoKey, (int)Product.OfferType.Promo);
        // A claim at 10:00 puts the end of the sale at 14:00.
        settings.Set(PromoDateKey, Clock.UtcNow.AddMinutes(PromoDurationInMinutes));
        item.OnPurchaseComplete(product);
    }

    internal static Product? WithId(this IEnumerable<Product> products, string id) =>
        products.FirstOrDefault(product => product.ProductId.Equals(id, StringComparison.InvariantCultureIgnoreCase));

    private static Product.OfferType StoredPromoState(ISettingsRepository settings) =>
        (Product.OfferType)settings.GetInt(PromoKey, (int)Product.OfferType.PromoFree);

    /// <summary>
    /// Null while no end is stored.
    /// </summary>
    private static DateTime? PromoEnd(ISettingsRepository settings) =>
        settings.GetDateTime(PromoDateKey) is var end && end != default
            ? Clock.ToUtc(settings.GetTimer(PromoDateKey, TimeSpan.FromMinutes(PromoDurationInMinutes)))
            : null;

    private static void ApplyPromo(Product product, Product.OfferType state, ISettingsRepository settings)
    {
        product.Offer = state;
        // Replaces the quantity that was summed from the store's payouts.
        product.Quantity = state switch
        {
            Product.OfferType.PromoFree => 5,
            Product.OfferType.PromoAd => 3,
            _ => 33,
        };
        if (state == Product.OfferType.Promo)
            product.OfferTime = PromoEnd(settings) ?? default;
    }
}
