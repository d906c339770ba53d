/*
 * Checks how an old price is worked out backwards from the current price and the sale, for stories
 * in gems and for packs in money.
 */
using Brindlecove.Tellmoor.PaidStories.UI;
using Brindlecove.Tellmoor.Shop;
using Brindlecove.Tellmoor.Shop.Purchasing;

namespace Brindlecove.Tellmoor.Tests.Shop;

public sealed class PriceTests
{
    [Theory]
    [InlineData(40, 20, "50", "-20%")]
    [InlineData(34, 50, "69", "-51%")]
    [InlineData(100, 30, "143", "-30%")]
    [InlineData(18, 0, "19", "-5%")]
    [InlineData(33, 30, "48", "-31%")]
    [InlineData(0, 20, "0", "-0%")]
    public void A_storys_old_price_and_percent_follow_from_its_sale(int gems, int sale, string oldPrice, string percent)
    {
        // The percent is computed from the rounded old price, so it may differ from the sale: 34
        // gems against 69 is 50.7 percent off, shown as -51%.
        var old = PaidStoryExtensions.GetOldGemsPrice(gems, sale);
        Assert.Equal(oldPrice, PaidStoryExtensions.FormatOldGemsPrice(old));
        Assert.Equal(percent, PaidStoryExtensions.FormatSalePercent(PaidStoryExtensions.CalcSalePercent(gems, old)));
    }

    /// <summary>
    /// A sale of 100 would mean dividing by zero, so the price comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData(149, 50, 299)]
    [InlineData(150, 50, 300)]
    [InlineData(2.99, 50, 5)]
    [InlineData(149, 100, 149)]
    public void A_packs_old_price_is_whole_and_a_sale_of_everything_is_none(decimal price, int saleAmount, decimal oldPrice) =>
        Assert.Equal(oldPrice, new Product { Price = price }.GetOldPackPrice(new AppRemoteConfig { SaleAmount = saleAmount }.GetSale()));
}
