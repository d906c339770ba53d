/*
 * Turns the service's callback request for a deferred link into a task. The first callback settles
 * it; a throw, a reported error or three seconds of silence gives an empty string.
 */
using Brindlecove.Platform;
using Brindlecove.Tellmoor.Utils.StartUrl;

namespace Brindlecove.Tellmoor.Metrica.StartUrl;

/// <summary>Offers the event analytics service's deferred link.</summary>
public sealed class AppMetricaStartUrlProvider(IEventAnalytics service) : IStartUrlProvider
{
    private const int TimeoutMilliseconds = 3000;

    public async Task<string> GetUrlAsync()
    {
        var answer = new TaskCompletionSource<string>();
        try
        {
            service.RequestDeferredDeepLink(link => answer.TrySetResult(link), OnError);
        }
        catch (Exception e) when (!Lifetime.IsEnd(e))
        {
            LogException(e);
            return "";
        }

        var (answered, url) = await answer.Task.WithTimeout(TimeoutMilliseconds);
        return answered ? url! : "";

        void OnError(DeferredLinkError error, string referrer)
        {
            // The wait is released before any logging, and an answer that is already set stays as
            // it is. Only the Unknown error is logged.
            answer.TrySetResult("");
            if (error == DeferredLinkError.Unknown)
                LogError($"AppMetrica deferred deep link request failed: {error} - {referrer}");
        }
    }
}
