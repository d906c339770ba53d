/*
 * Passes game events on to the analytics service. Events are dropped until Initialize has been
 * called, while enabling and disabling resume or pause the session and do not hold events back
 * here. Disposal sends what is still buffered.
 */
using Brindlecove.Platform;
using Brindlecove.Tellmoor.Analytics;

namespace Brindlecove.Tellmoor.Metrica;

/// <summary>The event analytics back end. It sends an event's parameters as one JSON object.</summary>
public sealed class AppMetricaAnalytics(IEventAnalytics service) : IAnalytics
{
    public bool Initialized { get; private set; }

    public bool Enabled { get; private set; }

    public Task<bool> Initialize()
    {
        Initialized = true;
        return Task.FromResult(true);
    }

    public void Enable() => Enable(true);

    public void Disable() => Enable(false);

    public void Enable(bool active)
    {
        if (active)
        {
            service.ResumeSession();
        }
        else
        {
            service.PauseSession();
        }

        Enabled = active;
    }

    public void LogEvent(string eventName, EventParameters parameters)
    {
        // An event without parameters is reported with null instead of an empty JSON object.
        if (Initialized)
            service.ReportEvent(eventName, parameters.Count == 0 ? null : EventParameters.ToJson(parameters));
    }

    public void Flush() => service.SendEventsBuffer();

    public void Dispose() => Flush();
}
