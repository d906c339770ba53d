namespace Brindlecove.Tellmoor.Core.Time;

/// <summary>Named end times that survive a restart. A timer that is not set has expired.</summary>
public interface ITimerService
{
    bool HasTimerExpired(string key);
    void SetTimer(string key, int periodInSeconds);
    void SetTimer(string key, DateTime time);
    DateTime GetTimer(string key);
    void ResetTimer(string key);
    bool HasTimer(string key);
}
