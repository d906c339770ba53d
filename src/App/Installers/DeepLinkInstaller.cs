using Autofac;
using Brindlecove.Tellmoor.AppsFlyer.StartUrl;
using Brindlecove.Tellmoor.Metrica.StartUrl;
using Brindlecove.Tellmoor.UI.DeepLinks;
using Brindlecove.Tellmoor.Utils.StartUrl;

namespace Brindlecove.Tellmoor.App.Installers;

internal sealed class DeepLinkInstaller : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        AppMetricaStartUrlInstaller.Install(builder);
        AppsFlyerStartUrlInstaller.Install(builder);
        builder.RegisterComponent<ReferrerStartUrlProvider>().As<IStartUrlProvider>().SingleInstance();
        builder.RegisterComponent<StartUrl>().SingleInstance();

        builder.RegisterComponent<OpenMainScreenDeepLink>().As<IDeepLink>().SingleInstance();
        builder.RegisterComponent<OpenLastChatDeepLink>().As<IDeepLink>().SingleInstance();
        builder.RegisterComponent<OpenChatDeepLink>().As<IDeepLink>().SingleInstance();
        builder.RegisterComponent<OpenShopDeepLink>().As<IDeepLink>().SingleInstance();
        builder.RegisterComponent<OpenAchievementsDeepLink>().As<IDeepLink>().SingleInstance();
        builder.RegisterComponent<OpenMatchDeepLink>().As<IDeepLink>().SingleInstance();
        builder.RegisterComponent<OpenCatalogDeepLink>().As<IDeepLink>().SingleInstance();

        builder.RegisterBuildCallback(Connect);
    }

    private static async Task<string> GetStartUrl(StartUrl startUrl)
    {
        var url = await startUrl.GetUrl();
        if (DeepLinkHandler.TryGetDeepLink(url, out _))
            return url;

        if (url != "")
            LogWarning($"Invalid deep link: {url}");
        return OpenMainScreenDeepLink.Link;
    }

    private void Connect(ILifetimeScope scope)
    {
        var (router, startUrl) = (scope.Resolve<DeepLinkHandler>(), scope.Resolve<StartUrl>());
        router.RegisterStartURLHandler(() => GetStartUrl(startUrl));
        foreach (var link in scope.Resolve<IEnumerable<IDeepLink>>())
            router.RegisterHandler(link.Url, link.Handler);

        scope.Resolve<LinkActivation>().Receiver = url => OnDeepLinkActivated(router, url);
    }

    private void OnDeepLinkActivated(DeepLinkHandler router, string url)
    {
        if (DeepLinkHandler.TryGetDeepLink(url, out _))
            router.Open(url).Forget();
        else if (!url.StartsWith("vk", StringComparison.Ordinal))
            LogError($"Invalid deep link: {url}", this);
    }
}
