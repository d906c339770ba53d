namespace Brindlecove.Tellmoor.Shop.UI.PaidStories;

/// <summary>The figures that a paid story's view showed when its info popup was opened.</summary>
/// <param name="Price">In gems; 0 for a story that is sold for money.</param>
public sealed record OfferPaidStoryInfo(
    StoryConfig StoryConfig, bool IsSale, int Price, string PriceText, string OldPriceText, int SalePercent)
{
    public PaidStoryConfig Info { get; } = StoryConfig.PaidConfig ?? new PaidStoryConfig();

    public bool IsGems => Info.Gems > 0;
}
