using Brindlecove.Platform;

namespace Brindlecove.Tellmoor.Metrica;

/// <summary>Reports every error line of the game, and sends it at once in case the game does not last much longer.</summary>
public sealed class AppMetricaCrashlytics(IEventAnalytics service) : IErrorLogger
{
    public bool Initialized { get; private set; }

    public Task<bool> Initialize()
    {
        if (!Initialized)
        {
            Initialized = true;
            DebugExtensions.GameErrorLogger = this;
        }

        return Task.FromResult(true);
    }

    public void LogError(string group, string message)
    {
        if (Initialized)
        {
            service.ReportError(group, message);
            service.SendEventsBuffer();
        }
    }

    public void LogException(Exception exception, object? context)
    {
        if (Initialized)
        {
            service.ReportException(exception, context?.ToString() ?? "");
            service.SendEventsBuffer();
        }
    }

    public void Dispose()
    {
        if (DebugExtensions.GameErrorLogger == this)
            DebugExtensions.GameErrorLogger = null;
    }
}
