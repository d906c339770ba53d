/*
 * Connects links from outside to the game's router. Open registers the source of the start link
 * and a handler for each known link, then starts receiving links that arrive while the game runs.
 * The bindings list the providers asked for a start link and the links that the game understands.
 */
using Brindlecove.Tellmoor.AppsFlyer.StartUrl;
using Brindlecove.Tellmoor.Metrica.StartUrl;
using Brindlecove.Tellmoor.UI.DeepLinks;
using Brindlecove.Tellmoor.Utils.StartUrl;
using Pure.DI;
using static Pure.DI.Lifetime;

namespace Brindlecove.Tellmoor.App.Installers;

internal sealed class DeepLinkInstaller
{
    /// <summary>Hands the links, and the link of this launch, to the router.</summary>
    public static void Open(DeepLinkHandler router, StartUrl startUrl, IEnumerable<IDeepLink> links, LinkActivation activation)
    {
        var installer = new DeepLinkInstaller();
        // Handed over as a function: the start link is looked up only when the router asks for it.
        router.RegisterStartURLHandler(() => GetStartUrl(startUrl));
        foreach (var link in links)
            router.RegisterHandler(link.Url, link.Handler);

        // Set last, so that no link arrives through it before the handlers are registered. The
        // installer instance serves as the context of the error log.
        activation.Receiver = url => installer.OnDeepLinkActivated(router, url);
    }

    /// <summary>
    /// The unique tags let the bindings of IDeepLink stand side by side and be collected into the
    /// sequence that Open takes; untagged, a later one would replace an earlier one. A new link
    /// needs such a binding here.
    /// </summary>
    private static void Setup() => DI.Setup(nameof(DeepLinkInstaller), CompositionKind.Internal)
        .Bind<AppMetricaStartUrlProvider>().As(Singleton).To<AppMetricaStartUrlProvider>()
        .Bind<AppsFlyerStartUrlProvider>().As(Singleton).To<AppsFlyerStartUrlProvider>()
        .Bind<ReferrerStartUrlProvider>().As(Singleton).To<ReferrerStartUrlProvider>()
        // The store's notifications, where it has them, tell the link of a notification that started the game.
        .Bind<IEnumerable<IStartUrlProvider>>().To((
            INotificationService notifications,
            AppMetricaStartUrlProvider appMetrica,
            AppsFlyerStartUrlProvider appsFlyer,
            ReferrerStartUrlProvider referrer) => notifications is IStartUrlProvider fromNotification
            ? (IEnumerable<IStartUrlProvider>)[fromNotification, appMetrica, appsFlyer, referrer]
            : [appMetrica, appsFlyer, referrer])
        .Bind<StartUrl>().As(Singleton).To<StartUrl>()
        .Bind<IDeepLink>(Pure.DI.Tag.Unique).As(Singleton).To<OpenMainScreenDeepLink>()
        .Bind<IDeepLink>(Pure.DI.Tag.Unique).As(Singleton).To<OpenLastChatDeepLink>()
        .Bind<IDeepLink>(Pure.DI.Tag.Unique).As(Singleton).To<OpenChatDeepLink>()
        .Bind<IDeepLink>(Pure.DI.Tag.Unique).As(Singleton).To<OpenShopDeepLink>()
        .Bind<IDeepLink>(Pure.DI.Tag.Unique).As(Singleton).To<OpenAchievementsDeepLink>()
        .Bind<IDeepLink>(Pure.DI.Tag.Unique).As(Singleton).To<OpenMatchDeepLink>()
        .Bind<IDeepLink>(Pure.DI.Tag.Unique).As(Singleton).To<OpenCatalogDeepLink>();

    /// <summary>
    /// Always ends in a link that can be opened: an unrecognised one gives way to the main
    /// screen's, with a warning unless it was empty.
    /// </summary>
    private static async Task<string> GetStartUrl(StartUrl startUrl)
    {
        var url = await startUrl.GetUrl();
        if (DeepLinkHandler.TryGetDeepLink(url, out _))
            return url;

        if (url != "")
            LogWarning($"Invalid deep link: {url}");
        return OpenMainScreenDeepLink.Link;
    }

    private void OnDeepLinkActivated(DeepLinkHandler router, string url)
    {
        // There is no fallback to the main screen here, as the game is already running. An
        // unrecognised link starting with "vk" is dropped silently; the comparison is
        // case-sensitive, so one starting with "VK" is logged as an error.
        if (DeepLinkHandler.TryGetDeepLink(url, out _))
            router.Open(url).Forget();
        else if (!url.StartsWith("vk", StringComparison.Ordinal))
            LogError($"Invalid deep link: {url}", this);
    }
}
