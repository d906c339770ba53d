using Brindlecove.Tellmoor.Shop.Purchasing;

namespace Brindlecove.Tellmoor.Shop;

/// <summary>The shop-wide sale. It changes what the tiles say, never what the store charges.</summary>
public static class ShopSale
{
    /// <summary>The discount in percent; 0 when there is none, or none that a price could have.</summary>
    public static int GetSale(this AppRemoteConfig config) => config.SaleAmount is > 0 and < 100 ? config.SaleAmount : 0;

    /// <summary>A whole price; one that ends in 8 is raised to end in 9.</summary>
    public static decimal GetOldPackPrice(this Product pack, int sale)
    {
        var old = decimal.Truncate(pack.Price * 100 / (100 - sale));
        return old % 10 == 8 ? old + 1 : old;
    }
}
