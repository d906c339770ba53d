/*
 * Holds the small tests that offer conditions can share: comparing gems with a threshold, looking
 * for a purchase, and delaying a positive answer.
 */
namespace Brindlecove.Tellmoor.Offers;

public enum ComparisonType
{
    LessThan = 0,
    GreaterThan = 1,
    EqualTo = 2,
    LessThanOrEqualTo = 3,
    GreaterThanOrEqualTo = 4,
}

public static class OfferExtensions
{
    /// <summary>
    /// The player's gems stand on the left. With 20 gems and a threshold of 20, LessThan fails and
    /// LessThanOrEqualTo holds; a value outside the enum throws.
    /// </summary>
    public static bool CheckGemsCondition(ComparisonType comparison, int playerGems, int threshold) => comparison switch
    {
        ComparisonType.LessThan => playerGems < threshold,
        ComparisonType.GreaterThan => playerGems > threshold,
        ComparisonType.EqualTo => playerGems == threshold,
        ComparisonType.LessThanOrEqualTo => playerGems <= threshold,
        ComparisonType.GreaterThanOrEqualTo => playerGems >= threshold,
        _ => throw new ArgumentOutOfRangeException(nameof(comparison), comparison, null),
    };

    /// <summary>
    /// One match is enough, and an empty list of ids gives false.
    /// </summary>
    internal static bool HasBoughtAny(this IBuyOfferInfoStore store, string[] productIds) =>
        store.All.Any(lot => lot.Count > 0 && productIds.Contains(lot.Id));

    /// <summary>A yes comes after the pause, a no at once.</summary>
    internal static async Task<bool> AnswerAfter(int seconds, bool holds)
    {
        if (holds)
            await Wait.Seconds(seconds);

        return holds;
    }
}
