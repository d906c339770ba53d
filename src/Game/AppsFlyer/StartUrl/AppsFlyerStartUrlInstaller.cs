/*
 * Registers a single AppsFlyerStartUrlProvider, which the container hands out as an
 * IStartUrlProvider.
 */
using Autofac;
using Brindlecove.Tellmoor.Utils.StartUrl;

namespace Brindlecove.Tellmoor.AppsFlyer.StartUrl;

public static class AppsFlyerStartUrlInstaller
{
    public static void Install(ContainerBuilder builder) =>
        builder.RegisterComponent<AppsFlyerStartUrlProvider>().As<IStartUrlProvider>().SingleInstance();
}
