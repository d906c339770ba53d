namespace Brindlecove.Tellmoor.AppsFlyer;

// A class rather than a record, whose printable form would carry the key into a log.
public sealed class AppsFlyerConfig
{
    public string DevKey { get; init; } = "";
}
