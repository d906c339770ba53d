/*
 * Starts the attribution service and passes events on to it as ordered maps of texts. Deferred
 * links come back in two ways, through the conversion listener and through OnDeepLink, and both
 * report to AppsFlyerStartUrlProvider, where GetUrlAsync waits for them. LogEvent drops what
 * arrives before Initialize. For a successful purchase it first adds the af_ keys to the
 * parameters and sends af_purchase, and then sends the event under its own name.
 */
using System.Globalization;
using Brindlecove.Platform;
using Brindlecove.Tellmoor.Analytics;
using Brindlecove.Tellmoor.AppsFlyer.StartUrl;

namespace Brindlecove.Tellmoor.AppsFlyer;

/// <summary>The attribution back end. It sends every value as text, and a successful purchase also as the service's own event.</summary>
public sealed class AppsFlyerAnalytics(AppsFlyerConfig config, IAttribution attribution, AppInfo app) : IAnalytics
{
    private const string CurrencyKey = "af_currency";
    private const string RevenueKey = "af_revenue";
    private const string ContentIdKey = "af_content_id";

    public bool Initialized { get; private set; }

    public bool Enabled { get; private set; }

    public Task<bool> Initialize()
    {
        // A repeated call must not subscribe OnDeepLink again, because Dispose removes it only
        // once.
        if (!Initialized)
        {
            attribution.Initialize(config.DevKey, app.Identifier, new AppsFlyerConversionDataListener());
            // The listener and this handler are in place before Start, so that an early answer is
            // not missed.
            attribution.DeepLinkResolved += OnDeepLink;
            attribution.Start();
            Initialized = Enabled = true;
        }

        return Task.FromResult(true);
    }

    public void Enable() => (attribution.Stopped, Enabled) = (false, true);

    public void Disable() => (attribution.Stopped, Enabled) = (true, false);

    public void LogEvent(string eventName, EventParameters parameters)
    {
        if (!Initialized)
            return;

        if (IsSuccessPurchaseEvent(eventName, parameters))
        {
            CreateAfPurchaseParameters(parameters);
            SendAfPurchaseEvent(parameters);
        }

        attribution.SendEvent(eventName, parameters.Count == 0 ? null : Texts(parameters, parameters.Keys));
    }

    /// <summary>The service keeps no buffer that could be sent early.</summary>
    public void Flush()
    {
    }

    public void Dispose() => attribution.DeepLinkResolved -= OnDeepLink;

    private static void OnDeepLink(object? sender, DeepLinkResult result)
    {
        if (result is { Status: DeepLinkStatus.Found, IsDeferred: true, Link: { } link })
            AppsFlyerStartUrlProvider.SetDeferredDeepLink(link);

        // Reported for a missing or direct link too. Otherwise GetUrlAsync would wait out its
        // timeout when there is no link to find.
        AppsFlyerStartUrlProvider.MarkAnswered(AttributionAnswers.DeepLink);
    }

    /// <summary>
    /// Case is ignored, so "Purchase_Done" passes and "purchase_gems_small" does not. A missing or
    /// null "success" converts to false.
    /// </summary>
    private static bool IsSuccessPurchaseEvent(string eventName, EventParameters parameters) =>
        eventName.StartsWith("purchase", StringComparison.OrdinalIgnoreCase)
        && !eventName.StartsWith("purchase_gems", StringComparison.OrdinalIgnoreCase)
        && Convert.ToBoolean(parameters.GetValueOrDefault("success"), CultureInfo.InvariantCulture);

    private static OrderedDictionary<string, string> Texts(EventParameters parameters, IEnumerable<string> keys) =>
        new(keys.Select(key => KeyValuePair.Create(key, Text(parameters, key))));

    /// <summary>
    /// IConvertible covers texts, numbers and bools, so 1.5 keeps its point under every culture.
    /// Lists and maps of texts become JSON.
    /// </summary>
    private static string Text(EventParameters parameters, string key) => parameters.GetValueOrDefault(key) switch
    {
        null => "",
        IConvertible plain => plain.ToString(CultureInfo.InvariantCulture),
        var collection => EventParameters.ToJson(collection),
    };

    private void CreateAfPurchaseParameters(EventParameters parameters)
    {
        var currency = Text(parameters, "currency");
        var product = Text(parameters, "product_id");
        // A missing or null revenue converts to 0 and so ends in the error below.
        var revenue = Convert.ToDecimal(parameters.GetValueOrDefault("revenue"), CultureInfo.InvariantCulture);
        if (currency == "" || product == "" || revenue == 0)
        {
            LogError($"Invalid purchase event parameters: {parameters}", this);
            return;
        }

        // TryAdd leaves a value that is already there, so logging the same parameters twice does
        // not throw. The keys stay in the caller's object and go out with the event itself as
        // well. A revenue of 9.9 is written as 9.90.
        parameters.TryAdd(CurrencyKey, currency);
        parameters.TryAdd(RevenueKey, revenue.ToString("F2", CultureInfo.InvariantCulture));
        parameters.TryAdd(ContentIdKey, product);
    }

    private void SendAfPurchaseEvent(EventParameters parameters) =>
        attribution.SendEvent("af_purchase", Texts(parameters, [CurrencyKey, RevenueKey, ContentIdKey]));
}
