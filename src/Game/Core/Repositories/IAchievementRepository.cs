namespace Brindlecove.Tellmoor.Core.Repositories;

public interface IAchievementRepository
{
    IReadOnlyList<AchievementStatus> GetAchievements();

    /// <summary>The one shared status of the type, stored on first use.</summary>
    AchievementStatus Get(AchievementType type);

    AchievementStatus Update(AchievementStatus status);
}
