using Brindlecove.Tellmoor.Analytics;

namespace Brindlecove.Tellmoor.Play;

/// <summary>Notes what leaves the game: it is one more analytics back end, and stands in for the system's browser.</summary>
internal sealed class Outside : IAnalytics, ILinkOpener
{
    public List<SentEvent> Events { get; } = [];

    public List<string> Urls { get; } = [];

    public bool Initialized => true;

    public bool Enabled => true;

    public void Open(string url) => Urls.Add(url);

    public void LogEvent(string eventName, EventParameters parameters) => Events.Add(new SentEvent(eventName, parameters.ToDictionary()));

    public Task<bool> Initialize() => Task.FromResult(true);

    public void Enable() { }

    public void Disable() { }

    public void Flush() { }

    public void Dispose() { }
}
