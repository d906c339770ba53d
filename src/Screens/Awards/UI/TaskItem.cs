/*
 * Shows one task and moves it through its states, with at most one of three buttons visible at a
 * time. Each click handler calls the tasks service or opens the link, then passes a status to
 * UpdatedState, which alone switches the buttons, progress and reward. After a successful claim
 * the row raises OnTaskCompleted for its list.
 */
using Brindlecove.Tellmoor.Tasks;
using Brindlecove.Tellmoor.UI.Notifications;
using TaskStatus = Brindlecove.Tellmoor.Tasks.TaskStatus;

namespace Brindlecove.Tellmoor.Awards.UI;

/// <summary>Leads through one task: start, check, claim. The tasks service pays the reward, not the row.</summary>
public sealed class TaskItem : Card, ITaskItem
{
    private readonly TaskData _taskData;
    private readonly ITasksService _tasksService;
    private readonly INotifier _notifier;
    private readonly ILinkOpener _linkOpener;
    private readonly IGemsSympathyParticles _particles;
    private readonly ProgressBar _slider = new();
    /// <summary>
    /// A task is a single step, so this reads 0/1 until the claim and 1/1 after it.
    /// </summary>
    private readonly Label _progress = new("0/1", Theme.SmallStrong);
    private readonly GemAmount _reward = new(Theme.Strong);
    private readonly Icon _completed = new Icon("check-circle-fill", 64, Theme.Online).Hidden();
    private readonly Button _startButton;
    private readonly Button _checkButton;
    private readonly Button _claimButton;

    public TaskItem(
        TaskData taskData, ITasksService tasksService, INotifier notifier, ILinkOpener linkOpener, IGemsSympathyParticles particles)
    {
        (_taskData, _tasksService, _notifier, _linkOpener, _particles) = (taskData, tasksService, notifier, linkOpener, particles);
        // All three buttons start hidden, and UpdatedState reveals the one that fits the status.
        _startButton = Buttons.Secondary("Start task", () => StartHandler().Forget()).Compact().Hidden();
        _checkButton = Buttons.Secondary("Check", () => CheckHandler().Forget()).Compact().Hidden();
        _claimButton = Buttons.Primary("Claim", () => ClaimHandler().Forget()).Compact().Hidden();
        _reward.Gems = taskData.Reward;

        var icon = new Picture(fit: Fit.Cover).Rounded(Corners.Round);
        // Not awaited, so the row is built and usable while the icon loads.
        icon.SetSpriteSafelyURL(taskData.IconLink).Forget();
        Add(Build(icon));

        // A task that was started on an earlier visit offers its link again.
        UpdatedState(taskData.Status == TaskStatus.Triggered ? TaskStatus.Idle : taskData.Status);
    }

    /// <summary>
    /// Asks only for the task; the constructor's other arguments must come from whoever supplies
    /// the delegate.
    /// </summary>
    public delegate TaskItem Factory(TaskData taskData);

    public event Action<uint>? OnTaskCompleted;

    public uint TaskID => _taskData.Id;

    private Row Build(Picture icon) => new(32)
    {
        new IconDisc("link", 136).Holding(icon),
        new Column(Theme.SmallGap)
        {
            new Row(Theme.Gap)
            {
                new Column
                {
                    new Label(_taskData.Title, Theme.Strong).AsLiteral().LimitedTo(2),
                    new Label(_taskData.Subtitle, Theme.Small).AsLiteral().LimitedTo(3),
                }.Growing(),
                _reward,
                _completed,
            },
            new Row(Theme.Gap) { _slider.Growing(), _progress, _startButton, _checkButton, _claimButton },
        }.Growing(),
    };

    /// <summary>
    /// Verified, for example, shows only Claim with 0/1 and the reward; Claimed shows no button,
    /// 1/1, and the check mark in place of the reward.
    /// </summary>
    private void UpdatedState(TaskStatus status)
    {
        // None changes nothing, so a claim answered with None leaves the Claim button there for
        // another try.
        if (status == TaskStatus.None)
            return;
        var isClaimed = status == TaskStatus.Claimed;
        _startButton.Active = status == TaskStatus.Idle;
        _checkButton.Active = status == TaskStatus.Triggered;
        _claimButton.Active = status == TaskStatus.Verified;
        (_progress.Text, _slider.Value) = isClaimed ? ("1/1", 1) : ("0/1", 0);
        (_completed.Active, _reward.Active) = (isClaimed, !isClaimed);
    }

    private async Task StartHandler()
    {
        // A task already triggered on an earlier visit is shown as Idle, so this click only opens
        // its link again without another trigger.
        if (_taskData.Status != TaskStatus.Triggered)
            await _tasksService.SetTrigger(TaskID);
        _linkOpener.Open(_taskData.LinkToSource);
        UpdatedState(TaskStatus.Triggered);
    }

    private async Task CheckHandler()
    {
        var status = await _tasksService.SetVerify(TaskID);
        if (status == TaskStatus.None)
            _notifier.ShowNotification("The task is not completed");
        // None becomes Idle because UpdatedState would ignore it and leave Check in place; this
        // way the player gets the start button, and with it the link, once more.
        UpdatedState(status == TaskStatus.None ? TaskStatus.Idle : status);
    }

    private async Task ClaimHandler()
    {
        using var busy = _claimButton.Busy();
        var status = await _tasksService.SetClaim(TaskID);
        UpdatedState(status);
        // The row may have been destroyed during the wait, and then there is no button for the
        // gems to start from.
        if (status != TaskStatus.Claimed || !Exists)
            return;
        _particles.AddGems(_claimButton);
        // Raised last, after the gems have started, so a listener is free to remove the row.
        OnTaskCompleted?.Invoke(TaskID);
    }
}
