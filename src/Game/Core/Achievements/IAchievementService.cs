namespace Brindlecove.Tellmoor.Core.Achievements;

/// <summary>Counts progress toward the achievements and pays their levels.</summary>
public interface IAchievementService
{
    event Action<AchievementType>? AchievementUpdated;

    event Action<AchievementType>? AchievementMoveToNextLevel;

    Task Load(AchievementsConfig config);

    /// <summary>The achievements that still have a level to reach, in type order.</summary>
    IReadOnlyList<AchievementStatus> GetAllStatuses();

    AchievementStatus GetAchievementStatus(AchievementType type);

    void IncreaseAmount(AchievementType type, long amount);

    /// <summary>Claims a completed level's reward.</summary>
    Task<bool> TryMoveToNextLevel(AchievementType type);

    /// <summary>Marks the current level's rewarded video as watched; false when the level offers none.</summary>
    bool SetAdsShown(AchievementType type);
}
