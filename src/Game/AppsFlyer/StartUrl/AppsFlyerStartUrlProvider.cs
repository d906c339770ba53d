using Brindlecove.Tellmoor.Utils.StartUrl;

namespace Brindlecove.Tellmoor.AppsFlyer.StartUrl;

/// <summary>Offers the first deferred link that the attribution service reports in this run.</summary>
public sealed class AppsFlyerStartUrlProvider : IStartUrlProvider
{
    private const int TimeoutMilliseconds = 3000;

    private static Reports Reported => GameLoop.Current.Local<Reports>();

    public static void SetDeferredDeepLink(string deepLink)
    {
        if (Reported.DeferredDeepLink == "")
            Reported.DeferredDeepLink = deepLink;
    }

    public async Task<string> GetUrlAsync()
    {
        var reported = Reported;
        if (!reported.IsFinal)
        {
            var deadline = Clock.Elapsed + TimeSpan.FromMilliseconds(TimeoutMilliseconds);
            await Wait.Until(() => reported.IsFinal || Clock.Elapsed >= deadline);
        }

        return reported.DeferredDeepLink;
    }

    internal static void MarkAnswered(AttributionAnswers answer) => Reported.Answers |= answer;

    private sealed class Reports
    {
        public string DeferredDeepLink { get; set; } = "";

        public AttributionAnswers Answers { get; set; }

        public bool IsFinal => DeferredDeepLink != "" || Answers == AttributionAnswers.Both;
    }
}

/// <summary>The two ways by which a link can come. Once both have answered there is nothing left to wait for.</summary>
[Flags]
internal enum AttributionAnswers
{
    DeepLink = 1,
    ConversionData = 2,
    Both = DeepLink | ConversionData,
}
