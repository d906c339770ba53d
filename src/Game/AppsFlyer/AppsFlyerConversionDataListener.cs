using System.Text.Json;
using System.Text.Json.Nodes;
using Brindlecove.Platform;
using Brindlecove.Tellmoor.AppsFlyer.StartUrl;

namespace Brindlecove.Tellmoor.AppsFlyer;

/// <summary>Reads the link that brought a new install out of the install's conversion data.</summary>
public sealed class AppsFlyerConversionDataListener : IConversionDataListener
{
    public void OnConversionDataSuccess(string conversionData)
    {
        AppsFlyerStartUrlProvider.SetDeferredDeepLink(TryGetDeferredDeepLink(conversionData));
        AppsFlyerStartUrlProvider.MarkAnswered(AttributionAnswers.ConversionData);
    }

    public void OnConversionDataFail(string error)
    {
        // That is how the service reports a launch without a network, which is nobody's fault.
        if (!error.Contains("Launch exception:"))
            LogError(error, this, "onConversionDataFail");

        AppsFlyerStartUrlProvider.MarkAnswered(AttributionAnswers.ConversionData);
    }

    private static string TryGetDeferredDeepLink(string conversionData)
    {
        try
        {
            var data = JsonSerializer.Deserialize(conversionData, GameDataJsonContext.Default.JsonObject) ?? [];
            if (!Convert.ToBoolean(data["is_first_launch"]?.ToString()))
                return "";

            return data["deep_link_value"]?.ToString() is { Length: > 0 } link ? link : data["af_dp"]?.ToString() ?? "";
        }
        catch (Exception e)
        {
            LogError($"Conversion data parse error: {e.Message}");
            return "";
        }
    }
}
