namespace Brindlecove.Tellmoor.Core.Achievements;

/// <summary>The stored progress of one achievement, with views of its current level.</summary>
public sealed record AchievementStatus : IRepositoryItem
{
    private Achievement? _config;

    public int Id { get; set; }
    public string Name { get; set; } = nameof(AchievementType.None);

    /// <summary>Counted from 0.</summary>
    public int Level { get; set; }

    /// <summary>The progress within the current level.</summary>
    public long Amount { get; set; }

    public bool AdsShown { get; set; }

    public AchievementType Type => _config?.Type ?? AchievementType.None;
    public string Title => _config?.Title ?? "";
    public string Text => _config?.Text ?? "";
    public long MaxAmount => Target ?? 1;
    public int Reward => _config?.Rewards.ElementAtOrDefault(Level) ?? 0;
    public AssetReference<Sprite>? Icon => _config?.Icons.ElementAtOrDefault(Level);

    /// <summary>Every level is done, or none is authored.</summary>
    public bool IsDisabled => Target is null;

    /// <summary>The current level's reward can be claimed.</summary>
    public bool IsCompleted => Amount >= Target;

    public bool ShouldShowAds => IsCompleted && !AdsShown && _config?.ShowAds.ElementAtOrDefault(Level) == true;

    private int? Target => Level >= 0 && Level < _config?.Amounts.Length ? _config.Amounts[Level] : null;

    public void SetConfig(Achievement config) => _config = config;
}
