namespace Brindlecove.Tellmoor.Core.Configs;

/// <summary>What a player must have done before the game asks for a review.</summary>
public sealed class RateUsConfig
{
    /// <summary>One entry for each request that may ever be made.</summary>
    public RateUsRepeatTimerData[] RateUsRepeatTimerData { get; set; } = [];

    /// <summary>The seconds after which the first finished date counts.</summary>
    public int TimeAfterDate { get; set; }

    public int DailyRewardDay { get; set; }
    public int VideoViewedCount { get; set; }
}

public sealed class RateUsRepeatTimerData
{
    /// <summary>The seconds that must have passed since the previous request.</summary>
    public int Time { get; set; }
}
