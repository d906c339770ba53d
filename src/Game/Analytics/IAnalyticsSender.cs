/*
 * Lets a caller log events without knowing the back ends. LogEventAndFlush logs before it flushes,
 * so that the flush covers the new event.
 */
namespace Brindlecove.Tellmoor.Analytics;

public interface IAnalyticsSender
{
    Task<bool> Initialize();

    void LogEvent(string eventName, EventParameters parameters);

    void Flush();
}

internal static class AnalyticsSenderExtensions
{
    public static void LogEventAndFlush(this IAnalyticsSender sender, string eventName, EventParameters parameters)
    {
        sender.LogEvent(eventName, parameters);
        sender.Flush();
    }
}
