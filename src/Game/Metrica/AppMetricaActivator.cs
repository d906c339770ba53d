/*
 * Starts the analytics service with fixed settings: crash reports, logs and data sending on,
 * location tracking off, sessions timing out after 30 seconds; only the key comes from the caller.
 */
using Brindlecove.Platform;

namespace Brindlecove.Tellmoor.Metrica;

public static class AppMetricaActivator
{
    /// <summary>Called once a process, before the first scene.</summary>
    public static void Activate(IEventAnalytics service, string apiKey = "") => service.Activate(new EventAnalyticsSettings
    {
        ApiKey = apiKey,
        CrashReporting = true,
        SessionTimeout = TimeSpan.FromSeconds(30),
        LocationTracking = false,
        Logs = true,
        FirstActivationAsUpdate = false,
        DataSending = true,
    });
}
