/*
 * Takes a link from the install referrer until one has been found, then remembers that in the
 * settings and answers with the empty text.
 */
namespace Brindlecove.Tellmoor.Utils.StartUrl;

/// <summary>The link inside the store's install referrer. It is given on one launch only.</summary>
public sealed class ReferrerStartUrlProvider(IInstallReferrer installReferrer, ISettingsRepository settings) : IStartUrlProvider
{
    private const string UsedKey = "ReferrerStartUrlProvider";

    /// <summary>
    /// The order is the priority: the first key that yields a link wins.
    /// </summary>
    private static readonly string[] LinkKeys = ["appmetrica_deep_link=", "af_dp=", "deep_link_value="];

    public static string GetLink(string referrer) =>
        LinkKeys.Select(key => GetLinkByKey(referrer, key)).FirstOrDefault(link => link != "", "");

    public async Task<string> GetUrlAsync()
    {
        if (settings.GetBool(UsedKey))
            return "";

        var link = GetLink(await installReferrer.GetInstallReferrer());
        if (link != "")
            settings.Set(UsedKey, true);
        return link;
    }

    /// <summary>
    /// Cutting at &amp; before unescaping keeps an escaped one: "af_dp=a%26b&amp;c=1" gives
    /// "a&amp;b". Without the key there is one part, hence "".
    /// </summary>
    private static string GetLinkByKey(string referrer, string key) =>
        referrer.Split(key) is [_, var rest, ..] ? Uri.UnescapeDataString(rest.Split('&')[0]) : "";
}
