/*
 * Fans each call out to the distinct back ends, one after another in their given order. They share
 * one EventParameters instance per event, so the order decides who sees a key that another has
 * added. Initialize starts them together, and one that is ready is enough for it to return true.
 */
namespace Brindlecove.Tellmoor.Analytics;

/// <summary>Hands each event to every back end, in the order in which they were given.</summary>
public sealed class AnalyticsAggregator(IEnumerable<IAnalytics> analytics) : IAnalyticsSender
{
    private readonly List<IAnalytics> _backEnds = [.. analytics.Distinct()];

    public bool Initialized => _backEnds.Exists(backEnd => backEnd.Initialized);

    public bool Enabled => _backEnds.Exists(backEnd => backEnd.Enabled);

    public async Task<bool> Initialize()
    {
        await Wait.All([.. _backEnds.Select(Start)]);
        return Initialized;

        static async Task Start(IAnalytics backEnd)
        {
            // Caught for each back end separately, so that one failure does not fail Wait.All and
            // with it the start of the rest.
            try
            {
                await backEnd.Initialize();
            }
            catch (Exception e)
            {
                LogException(e);
            }
        }
    }

    public void LogEvent(string eventName, EventParameters parameters)
    {
        Log($"Sending '{eventName}' event");
        _backEnds.ForEach(backEnd => backEnd.LogEvent(eventName, parameters));
    }

    public void Flush() => _backEnds.ForEach(backEnd => backEnd.Flush());
}
