/*
 * Answers as an attribution service would, from the settings and the installation, and journals
 * the events sent to it. Initialize only keeps the listener; Start opens the way for events and
 * posts ReportInstall, which raises DeepLinkResolved and then calls the listener.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Brindlecove.Platform.Local;

internal sealed class LocalAttribution(LocalContext context, Installation installation) : IAttribution
{
    private readonly Journal _journal = context.OpenJournal("attribution.jsonl");
    private IConversionDataListener? _listener;
    private bool _started;

    public event EventHandler<DeepLinkResult>? DeepLinkResolved;

    public bool Stopped { get; set; }

    public void Initialize(string developerKey, string appIdentifier, IConversionDataListener listener) => _listener = listener;

    public void Start()
    {
        _started = true;
        context.Post(ReportInstall);
    }

    public void SendEvent(string name, IReadOnlyDictionary<string, string>? values = null)
    {
        // Events sent before Start or while stopped are dropped, not kept for later.
        if (!_started || Stopped)
            return;

        var entry = new JsonObject { ["event"] = name };
        if (values is not null)
            entry["values"] = JsonSerializer.SerializeToNode(values, PlatformJsonContext.Default.IReadOnlyDictionaryStringString);

        _journal.Add(entry);
    }

    private void ReportInstall()
    {
        // Each access to Settings reads the file again, so one copy serves all the tests below.
        var settings = context.Settings;
        // Tested first, so that even offline neither the event nor the listener hears anything.
        if (settings.Attribution.Failure == DeferredLinkFailure.NoAnswer)
            return;

        if (settings.Offline || settings.Attribution.Failure == DeferredLinkFailure.Error)
        {
            DeepLinkResolved?.Invoke(this, new DeepLinkResult(DeepLinkStatus.Error));
            _listener?.OnConversionDataFail(settings.Offline ? "Launch exception: no network" : "The attribution service failed.");
            return;
        }

        // On a later launch a configured link is ignored: the event says NotFound, and the
        // listener still succeeds, with "deep_link_value" null.
        var link = installation.IsFirstLaunch ? settings.Attribution.DeferredLink : null;
        var data = new JsonObject { ["is_first_launch"] = installation.IsFirstLaunch, ["deep_link_value"] = link };
        DeepLinkResolved?.Invoke(this, link is null ? new(DeepLinkStatus.NotFound) : new(DeepLinkStatus.Found, IsDeferred: true, link));
        _listener?.OnConversionDataSuccess(data.ToJsonString());
    }
}
