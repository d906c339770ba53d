/*
 * Writes events, session changes, errors and exceptions to two journals, and answers the request
 * for a deferred link from the settings. Entries pass through Send, which drops them unless
 * Activate has turned sending on. A journal holds its lines in memory until SendEventsBuffer or
 * the context's flush at the end of a frame.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Brindlecove.Platform.Local;

internal sealed class LocalEventAnalytics(LocalContext context, Installation installation) : IEventAnalytics
{
    private readonly Journal _events = context.OpenJournal("events.jsonl");
    private readonly Journal _crashes = context.OpenJournal("crashes.jsonl");
    private bool _sending;

    public void Activate(EventAnalyticsSettings settings) => _sending = settings.DataSending;

    public void ReportEvent(string name, string? parametersJson = null)
    {
        var entry = new JsonObject { ["event"] = name };
        if (parametersJson is not null)
            entry["parameters"] = ParseOrQuote(parametersJson);

        Send(_events, entry);
    }

    public void ReportError(string group, string message) => Send(_crashes, new() { ["group"] = group, ["message"] = message });

    public void ReportException(Exception exception, string message) =>
        Send(_crashes, new() { ["exception"] = exception.ToString(), ["message"] = message });

    public void SendEventsBuffer()
    {
        _events.Flush();
        _crashes.Flush();
    }

    public void PauseSession() => Send(_events, new() { ["session"] = "paused" });

    public void ResumeSession() => Send(_events, new() { ["session"] = "resumed" });

    public void RequestDeferredDeepLink(Action<string> onLink, Action<DeferredLinkError, string> onError)
    {
        var referrer = installation.Referrer ?? "";
        // The order matters: a failure setting hides a configured link. The callbacks run inside
        // this call, not on a later frame.
        switch (context.Settings.EventAnalytics)
        {
            // Neither callback is called, so the caller is left waiting.
            case { Failure: DeferredLinkFailure.NoAnswer }:
                break;
            case { Failure: DeferredLinkFailure.Error }:
                onError(DeferredLinkError.Unknown, referrer);
                break;
            case { DeferredLink: { } link } when installation.IsFirstLaunch:
                onLink(link);
                break;
            default:
                // A first launch gets here only without a link; a later launch gets here with or
                // without one.
                onError(installation.IsFirstLaunch ? DeferredLinkError.NoReferrer : DeferredLinkError.NotAFirstLaunch, referrer);
                break;
        }
    }

    /// <summary>
    /// The text {"level":3} is stored as an object, while level 3, which is not JSON, is stored as
    /// a string, so that a malformed parameter does not lose the event.
    /// </summary>
    private static JsonNode? ParseOrQuote(string json)
    {
        try
        {
            return JsonNode.Parse(json);
        }
        catch (JsonException)
        {
            return json;
        }
    }

    private void Send(Journal journal, JsonObject entry)
    {
        if (_sending)
            journal.Add(entry);
    }
}
