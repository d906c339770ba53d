using Brindlecove.Tellmoor.Analytics;

namespace Brindlecove.Tellmoor.Tests;

/// <summary>Writes down the analytics events of a game that is never paused: each by its name and what tells it from its kind.</summary>
public sealed class ReportedEvents : IAnalyticsSender, IApplicationPause
{
    event Action<bool>? IApplicationPause.OnPauseChanged { add { } remove { } }

    public List<string> Lines { get; } = [];

    public Task<bool> Initialize() => Task.FromResult(true);

    public void LogEvent(string eventName, EventParameters parameters) =>
        Lines.Add($"{eventName} {parameters.GetValueOrDefault(TellingKey(eventName))}".TrimEnd());

    public void Flush() { }

    private static string TellingKey(string eventName) => eventName switch
    {
        "chapter_start" or "chapter_end" => "chapter",
        "stat_chat" => "stat_data",
        "match" => "name",
        "match_undo" => "previous_story",
        _ => "action",
    };
}
