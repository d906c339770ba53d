/*
 * Works out what a paid story's price tag shows: whether the sale runs, which product it sells,
 * the price before the discount, the percentage and the localized texts. ResolveProductId takes
 * the outcome of a check such as IsSale. The old price is either reckoned back from a percentage
 * by GetOldPrice or given to CalcSalePercent to obtain one. Nothing here changes the story or its
 * status.
 */
using System.Globalization;
using Brindlecove.Tellmoor.Shop;
using Brindlecove.Tellmoor.Shop.Purchasing;

namespace Brindlecove.Tellmoor.PaidStories.UI;

/// <summary>The figures and texts of a paid story's price tag. It is all decimal, because remainders are compared exactly.</summary>
public static class PaidStoryExtensions
{
    /// <summary>
    /// The story name fills the placeholder, so a story named Anna is looked up under "Anna
    /// offer_header".
    /// </summary>
    private const string OfferHeaderTemplate = "{0} offer_header";
    private const string OfferDescriptionTemplate = "{0} offer_description";
    private const string OfferMiniHeaderTemplate = "{0} offer_mini_header";

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>
    /// The time is checked besides IsEnd, so a sale whose time has run out is over even while its
    /// status is not yet marked.
    /// </summary>
    public static bool IsSale(this StoryConfig config, PaidStoryStatus? paidStoryStatus) =>
        config.PaidConfig?.OfferPaidStoryConfig is not null
        && paidStoryStatus is { IsEnd: false }
        && paidStoryStatus.FinallyTime.GetRemainingTime() > TimeSpan.Zero;

    public static string ResolveProductId(this PaidStoryConfig paidConfig, bool isSale) =>
        isSale && paidConfig.OfferPaidStoryConfig is { } sale ? sale.ProductID : paidConfig.ProductID;

    /// <summary>The price from which that discount leads to this one. One that ends in 8 is raised to end in 9.</summary>
    public static decimal GetOldPrice(decimal price, int percent)
    {
        // At 100 percent nothing of the price is left to reckon back from, hence the limit of 99.
        if (percent is < 0 or > 99)
        {
            LogError($"GetOldPrice: invalid percent {percent}, returning price unchanged");
            return price;
        }

        return ShopSale.EightToNine(ShopSale.Undiscounted(price, percent));
    }

    public static decimal GetOldGemsPrice(int gems, int percent) => Math.Ceiling(GetOldPrice(gems, percent));

    /// <summary>
    /// A price of 6 against 10 gives 40; 7 against 8 gives 12.5, which rounds to the even 12. Zero
    /// is caught first because decimal division by it throws.
    /// </summary>
    public static int CalcSalePercent(decimal salePrice, decimal oldPrice) =>
        oldPrice == 0 ? 0 : (int)Math.Round((1 - (salePrice / oldPrice)) * 100, MidpointRounding.ToEven);

    public static string FormatSalePercent(int percent) => string.Create(Invariant, $"-{percent}%");

    public static string FormatOldGemsPrice(decimal oldPrice) => oldPrice.ToString("0.##", Invariant);

    /// <summary>The old price in the style of the product's own label.</summary>
    public static string OldPriceLabel(this Product product, decimal oldPrice) => product.PriceLabel.ReplaceCulturePrice(oldPrice);

    /// <summary>Whole days are not shown.</summary>
    public static string GetCountdownText(this TimeSpan remainingTime) => remainingTime.ToString(@"hh\:mm\:ss", Invariant);

    public static string GetOfferHeader(this StoryConfig config, ILocalization localization) =>
        localization.Get(KeyOf(OfferHeaderTemplate, config));

    public static string GetOfferDescription(this StoryConfig config, ILocalization localization) =>
        localization.Get(KeyOf(OfferDescriptionTemplate, config));

    public static string GetOfferMiniHeader(this StoryConfig config, ILocalization localization) =>
        localization.Get(KeyOf(OfferMiniHeaderTemplate, config));

    private static string KeyOf(string template, StoryConfig config) => string.Format(Invariant, template, config.StoryName);
}
