namespace Brindlecove.Tellmoor.Awards.UI;

/// <summary>Counts the hours of play for their achievement, a minute at a time and only while the game is not paused.</summary>
public sealed class PlayTime(IAchievementService service, IUiSettings settings) : Behaviour
{
    /// <summary>Where this keeps what it remembers; the type's first full name.</summary>
    public static readonly SettingsOwner Owner = new("Brindlecove.Tellmoor.UI.PlayTime");

    private const float TimerIntervalSecs = 60;
    private const string PlayTimeKey = "PlayTime";
    private const long SecondsPerHour = 3600;

    private Routine? _timer;

    /// <summary>Adds seconds to the stored carry, and turns each full hour of it into a step of the achievement.</summary>
    public void ProcessPlayTime(long delta)
    {
        var total = Math.Max(delta, 0) + settings.GetLong(PlayTimeKey, 0, min: 0, max: SecondsPerHour - 1, Owner);
        if (total >= SecondsPerHour)
            service.IncreaseAmount(AchievementType.PlayHours, total / SecondsPerHour);
        settings.SetLong(PlayTimeKey, total % SecondsPerHour, Owner);
    }

    protected override void OnEnable()
    {
        Loop.PauseChanged += OnPauseChanged;
        OnPauseChanged(Loop.IsPaused);
    }

    protected override void OnDisable() => Loop.PauseChanged -= OnPauseChanged;

    private void OnPauseChanged(bool paused)
    {
        _timer?.Stop();
        _timer = paused ? null : StartRoutine(Count);
    }

    private async Task Count(CancellationToken stopped)
    {
        var (start, minutes) = (Clock.UtcNow, Wait.Chain());
        while (true)
        {
            await minutes.Seconds(TimerIntervalSecs, stopped);
            // Whole seconds are counted and the rest goes on into the next minute: a minute that a late frame ends is followed by
            // a shorter one, whose cut-off fraction would otherwise be lost.
            var elapsed = (long)(Clock.UtcNow - start).TotalSeconds;
            start += TimeSpan.FromSeconds(elapsed);
            ProcessPlayTime(elapsed);
        }
    }
}
