namespace Brindlecove.Tellmoor.Analytics;

/// <summary>One analytics back end. It drops the events that reach it before it is initialised.</summary>
public interface IAnalytics : IDisposable
{
    bool Initialized { get; }

    bool Enabled { get; }

    Task<bool> Initialize();

    void Enable();

    void Disable();

    /// <summary>Keys that a back end adds to the parameters are seen by the back ends after it.</summary>
    void LogEvent(string eventName, EventParameters parameters);

    void Flush();
}
