/*
 * Holds the player's achievements and the result of claiming one. Each reply is parsed into an
 * internal record whose Data is the payload that callers work with.
 */
using System.Text.Json.Serialization;

namespace Brindlecove.Tellmoor.Server;

public sealed record AchievementsData([Wire("achievements")] Achievement[] Achievements)
{
    /// <summary>
    /// Joins each record's own printed text, not just its name. It is derived from Achievements, so
    /// it is kept out of the JSON.
    /// </summary>
    [JsonIgnore]
    public string AchievementsValues => string.Join(", ", Achievements.AsEnumerable());
}

public sealed record Achievement(
    [Wire("name")] string Name,
    [Wire("progress")] int Progress,
    [Wire("maxProgress")] int MaxProgress);

internal sealed record AchievementsResponse([Wire("data")] AchievementsData Data);

/// <summary>The outcome of claiming an achievement's reward.</summary>
public sealed record ClaimData(
    [Wire("reward")] int Reward,
    [Wire("balance")] int Balance,
    [Wire("progress")] int Progress,
    [Wire("maxProgress")] int MaxProgress);

internal sealed record ClaimResponse([Wire("data")] ClaimData Data);
