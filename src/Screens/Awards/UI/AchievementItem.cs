namespace Brindlecove.Tellmoor.Awards.UI;

/// <summary>One achievement, following its progress. Its factory gives it the buttons that its kind needs.</summary>
public sealed partial class AchievementItem : Card
{
    private readonly IAchievementService _service;
    private Button? _getRewardButton;

    public AchievementItem(AchievementStatus status, IAchievementService service)
    {
        (Status, _service, Name) = (status, service, $"{status.Type}");
        Add(Build());
    }

    /// <summary>Raised at the end of every refresh.</summary>
    public event Action<AchievementStatus>? OnUpdateFields;

    /// <summary>The achievement service's own record, so it is never stale.</summary>
    public AchievementStatus Status { get; }

    /// <summary>Where the row's buttons go.</summary>
    public Row Actions { get; } = new(Theme.SmallGap);

    /// <summary>Whether the row can play a video. One that cannot lets every completed level be claimed at once.</summary>
    public bool HasVideo
    {
        get;
        set
        {
            field = value;
            if (IsActiveAndEnabled)
                UpdateFields();
        }
    }

    /// <summary>The level is completed, and its video stands between the player and the claim.</summary>
    public bool IsVideoDue => HasVideo && Status.ShouldShowAds;

    protected override void OnAwake() => _service.AchievementUpdated += OnAchievementUpdated;

    protected override void OnEnable() => UpdateFields();

    protected override void OnDestroy() => _service.AchievementUpdated -= OnAchievementUpdated;

    /// <summary>Adds the button that claims a completed level.</summary>
    private AchievementItem Claimable(IGemsSympathyParticles particles, GameEvents gameEvents)
    {
        var button = Buttons.Primary("Claim").Compact().AddedTo(Actions);
        button.Clicked += () => OnGetReward(button, particles, gameEvents).Forget();
        _getRewardButton = button;
        return this;
    }

    private void OnAchievementUpdated(AchievementType type)
    {
        if (type == Status.Type)
            UpdateFields();
    }

    private void UpdateFields()
    {
        if (Status.IsDisabled)
        {
            Destroy();
            return;
        }

        _icon.Show(Status.Icon?.Key ?? "");
        _level.Text = $"{Status.Level + 1}";
        _title.Show(Status.Title);
        _description.Show(Status.Text);
        _progress.Text = $"{Status.Amount}/{Status.MaxAmount}";
        _slider.Value = (float)Status.Amount / Status.MaxAmount;
        _reward.Gems = Status.Reward;
        _rewardTitle.Show(IsVideoDue ? "Watch" : Status.IsCompleted ? "GetReward" : "Reward:");
        _getRewardButton?.Active = Status.IsCompleted && !IsVideoDue;
        OnUpdateFields?.Invoke(Status);
    }

    private async Task OnGetReward(Button button, IGemsSympathyParticles particles, GameEvents gameEvents)
    {
        using var busy = button.Busy();
        if (!await _service.TryMoveToNextLevel(Status.Type))
            return;
        gameEvents.AchievementReward(Status);
        particles.AddGems(button);
    }
}
