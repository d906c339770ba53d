using Brindlecove.Tellmoor.Analytics;

namespace Brindlecove.Tellmoor.Tests.Chats;

/// <summary>Writes down the analytics events of a game that is never paused: each by its name and what tells it from its kind.</summary>
public sealed class ReportedEvents : IAnalyticsSender, IApplicationPause
{
    event Action<bool>? IApplicationPause.OnPauseChanged { add { } remove { } }

    public List<string> Lines { get; } = [];

    public Task<bool> Initialize() => Task.FromResult(true);

    public void LogEvent(string eventName, EventParameters parameters)
    {
        var detail = parameters.GetValueOrDefault("stat_data") ?? parameters.GetValueOrDefault("action");
        Lines.Add($"{eventName} {(eventName.StartsWith("chapter") ? parameters["chapter"] : detail)}".TrimEnd());
    }

    public void Flush() { }
}
