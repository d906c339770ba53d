/*
 * Turns an array of reward amounts into calendar rows, each marked by its place relative to the
 * current day.
 */
namespace Brindlecove.Tellmoor.Core.Services;

public sealed record DailyReward(int Index, int Amount, DailyRewardState State);

public enum DailyRewardState
{
    Passed = 0,
    Current = 1,
    Future = 2,
}

public static class DailyRewardExtensions
{
    /// <summary>
    /// For amounts [5, 10, 20], currentDay 1 gives Passed, Current, Future; currentDay 3 gives
    /// Passed for all three.
    /// </summary>
    public static IReadOnlyList<DailyReward> GetDailyRewards(this int[] rewards, int currentDay) =>
        [.. rewards.Select((amount, day) => new DailyReward(day, amount, StateOf(day, currentDay)))];

    private static DailyRewardState StateOf(int day, int currentDay) => (day - currentDay) switch
    {
        < 0 => DailyRewardState.Passed,
        0 => DailyRewardState.Current,
        > 0 => DailyRewardState.Future,
    };
}
