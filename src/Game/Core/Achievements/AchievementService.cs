/*
 * Joins authored achievement configs with stored progress, counts progress up to the target and
 * pays out finished levels. Load fills the config table and has to run first, because a status is
 * built by looking its type up there. Changes follow one path: fetch the status, check its state,
 * alter it, then Save, which stores it and raises AchievementUpdated.
 */
namespace Brindlecove.Tellmoor.Core.Achievements;

/// <inheritdoc cref="IAchievementService"/>
public sealed class AchievementService(IAchievementRepository repository, IPlayer player) : IAchievementService
{
    private readonly SortedDictionary<AchievementType, Achievement> _configs = [];

    public event Action<AchievementType>? AchievementUpdated;

    public event Action<AchievementType>? AchievementMoveToNextLevel;

    public Task Load(AchievementsConfig config)
    {
        // The first config of a type wins; a later duplicate is logged and dropped.
        foreach (var achievement in config.Achievements)
        {
            if (!_configs.TryAdd(achievement.Type, achievement))
                LogError($"Invalid {nameof(AchievementsConfig)}: there is duplicate of {achievement.Type}", this);
        }

        return Task.CompletedTask;
    }

    public IReadOnlyList<AchievementStatus> GetAllStatuses() =>
        [.. _configs.Keys.Where(IsOfferedInThisStore).Select(GetAchievementStatus).Where(status => !status.IsDisabled)];

    public AchievementStatus GetAchievementStatus(AchievementType type)
    {
        // The config must be attached before the status is used: target, reward and completion are
        // worked out from it. A type without a config throws here.
        var status = repository.Get(type);
        status.SetConfig(_configs[type]);
        return status;
    }

    public void IncreaseAmount(AchievementType type, long amount)
    {
        if (GetAchievementStatus(type) is { IsDisabled: false } status)
        {
            // Progress stops at the target and the surplus is not carried over: 8 of 10 plus 5
            // gives 10.
            status.Amount = Math.Min(Saturating.Add(status.Amount, amount, $"Progress of {type}", sender: this), status.MaxAmount);
            Save(status);
        }
    }

    public Task<bool> TryMoveToNextLevel(AchievementType type)
    {
        if (GetAchievementStatus(type) is not { IsCompleted: true } status)
            return Task.FromResult(false);

        // Pay before raising Level, since Reward is read at the current level. Past the last level
        // there is no target, so IsCompleted is false and nothing is paid.
        player.AddGems(status.Reward);
        status.Amount = 0;
        status.Level = Saturating.Add(status.Level, 1, $"Level of {type}", sender: this);
        status.AdsShown = false;
        Save(status);
        AchievementMoveToNextLevel.SafeInvoke(type);
        return Task.FromResult(true);
    }

    public bool SetAdsShown(AchievementType type)
    {
        if (GetAchievementStatus(type) is not { ShouldShowAds: true } status)
            return false;

        status.AdsShown = true;
        Save(status);
        return true;
    }

    /// <summary>
    /// Filters the list of GetAllStatuses only; progress is still counted for a hidden type.
    /// </summary>
    private static bool IsOfferedInThisStore(AchievementType type) =>
        type != AchievementType.InviteFriend || GameStore.IsNot(Store.RuStore);

    private void Save(AchievementStatus status)
    {
        repository.Update(status);
        AchievementUpdated.SafeInvoke(status.Type);
    }
}
