namespace Brindlecove.Platform;

/// <summary>The service that collects events and crash reports. It drops whatever is reported before it is activated.</summary>
public interface IEventAnalytics
{
    void Activate(EventAnalyticsSettings settings);

    void ReportEvent(string name, string? parametersJson = null);

    void ReportError(string group, string message);

    void ReportException(Exception exception, string message);

    void SendEventsBuffer();

    void PauseSession();

    void ResumeSession();

    /// <summary>Calls at most one of the callbacks, on the main thread. The second is also given the install referrer.</summary>
    void RequestDeferredDeepLink(Action<string> onLink, Action<DeferredLinkError, string> onError);
}

// A class rather than a record, whose printable form would carry the key into a log.
public sealed class EventAnalyticsSettings
{
    public required string ApiKey { get; init; }

    public bool CrashReporting { get; init; }

    public TimeSpan SessionTimeout { get; init; }

    public bool LocationTracking { get; init; }

    public bool Logs { get; init; }

    public bool FirstActivationAsUpdate { get; init; }

    public bool DataSending { get; init; }
}

public enum DeferredLinkError
{
    NoReferrer,
    NotAFirstLaunch,
    ParseError,
    Unknown,
}
