using Brindlecove.Tellmoor.Shop.Purchasing;

namespace Brindlecove.Tellmoor.Shop;

/// <summary>The shop-wide sale. It changes what the tiles say, never what the store charges.</summary>
public static class ShopSale
{
    /// <summary>The discount in percent; 0 when there is none, or none that a price could have.</summary>
    public static int GetSale(this AppRemoteConfig config) => config.SaleAmount is > 0 and < 100 ? config.SaleAmount : 0;

    /// <summary>The whole price that is shown struck through.</summary>
    public static decimal GetOldPackPrice(this Product pack, int sale) => EightToNine(decimal.Truncate(Undiscounted(pack.Price, sale)));

    internal static decimal Undiscounted(decimal price, int percent) => price * 100 / (100 - percent);

    /// <summary>A price that ends in 8 is raised to end in 9, as prices in shops do.</summary>
    internal static decimal EightToNine(decimal price) => price % 10 == 8 ? price + 1 : price;
}
