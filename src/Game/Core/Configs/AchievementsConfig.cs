/*
 * Holds the achievement list, which is empty rather than null until set.
 */
namespace Brindlecove.Tellmoor.Core.Configs;

public sealed class AchievementsConfig
{
    public Achievement[] Achievements { get; set; } = [];
}
