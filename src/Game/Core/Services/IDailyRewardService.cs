namespace Brindlecove.Tellmoor.Core.Services;

/// <summary>A calendar of gems, collected one step a day and walked through once. A missed day loses nothing.</summary>
public interface IDailyRewardService
{
    /// <summary>The next reward. There is one only while the calendar is unfinished.</summary>
    int CurrentGems { get; }

    IReadOnlyList<DailyReward> GetDailyRewards();

    /// <summary>The number of rewards collected so far.</summary>
    int CurrentDayIndex();

    /// <summary>Collects the next reward; ask <see cref="Check"/> first.</summary>
    void MakeDailyReward();

    /// <summary>Whether a reward is due.</summary>
    Task<bool> Check();

    /// <summary>The day of the last collection, after which the next reward falls due.</summary>
    DateTime NextRewardDate();
}
