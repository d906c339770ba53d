/*
 * Holds the reply to a check-in and the table of rewards by day; both also tell how many days are
 * completed.
 */
using System.Text.Json.Serialization;

namespace Brindlecove.Tellmoor.Server;

public sealed record CheckinData(
    [Wire("checkin_days_completed")] int CheckinDaysCompleted,
    [Wire("reward")] int Reward,
    [Wire("balance")] int Balance);

internal sealed record CheckinResponse([Wire("data")] CheckinData Data);

/// <summary>The reward of each check-in day.</summary>
public sealed record CheckinRewardsData(
    [Wire("rewards")] IReadOnlyList<int> Rewards,
    [Wire("checkin_days_completed")] int CheckinDaysCompleted)
{
    /// <summary>
    /// Rewards of 10 and 20 give "10, 20"; an empty list gives an empty string.
    /// </summary>
    [JsonIgnore]
    public string RewardValues => string.Join(", ", Rewards);
}

internal sealed record CheckinRewardsResponse([Wire("data")] CheckinRewardsData Data);
