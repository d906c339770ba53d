namespace Brindlecove.Tellmoor.Core.Time;

/// <summary>Named end times that survive a restart. A timer that is not set has expired.</summary>
public interface ITimerService
{
    bool HasTimerExpired(string key);

    /// <summary>Also true when the end lies further ahead than the period, as when it was set while the clock was ahead.</summary>
    bool HasTimerExpired(string key, TimeSpan period);

    void SetTimer(string key, int periodInSeconds);
    void SetTimer(string key, DateTime time);
    DateTime GetTimer(string key);

    /// <summary>The end, brought and stored no further ahead than the wait that it was set to.</summary>
    DateTime GetTimer(string key, TimeSpan longest);
    void ResetTimer(string key);
    bool HasTimer(string key);

    /// <inheritdoc cref="ISettingsRepository.GetPastTime"/>
    DateTime? GetPastTime(string key, DateTime aheadAtMost);
}
