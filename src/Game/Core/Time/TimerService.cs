/*
 * Keeps named end times in the settings repository and holds no state itself. The settings
 * extensions do the comparing and limiting.
 */
namespace Brindlecove.Tellmoor.Core.Time;

public sealed class TimerService(ISettingsRepository settings) : ITimerService
{
    public bool HasTimerExpired(string key) => settings.HasTimerExpired(key);

    public bool HasTimerExpired(string key, TimeSpan period) => settings.HasTimerExpired(key, period);

    /// <summary>
    /// Stored as a universal time: 90 ends a minute and a half from now, while zero or less has
    /// expired at once.
    /// </summary>
    public void SetTimer(string key, int periodInSeconds) => settings.SetTimer(key, Clock.UtcNow.AddSeconds(periodInSeconds));

    public void SetTimer(string key, DateTime time) => settings.SetTimer(key, time);

    public DateTime GetTimer(string key) => settings.GetTimer(key);

    public DateTime GetTimer(string key, TimeSpan longest) => settings.GetTimer(key, longest);

    /// <summary>
    /// With its key gone, the timer reads as DateTime.MinValue and so counts as expired.
    /// </summary>
    public void ResetTimer(string key)
    {
        if (HasTimer(key))
            settings.Remove(key);
    }

    public bool HasTimer(string key) => settings.HasKey(key);

    public DateTime? GetPastTime(string key, DateTime aheadAtMost) => settings.GetPastTime(key, aheadAtMost);
}
