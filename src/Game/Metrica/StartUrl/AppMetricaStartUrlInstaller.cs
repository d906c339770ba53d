/*
 * Binds the analytics-backed source of the start link to IStartUrlProvider, as one shared
 * instance.
 */
using Autofac;
using Brindlecove.Tellmoor.Utils.StartUrl;

namespace Brindlecove.Tellmoor.Metrica.StartUrl;

public static class AppMetricaStartUrlInstaller
{
    public static void Install(ContainerBuilder builder) =>
        builder.RegisterComponent<AppMetricaStartUrlProvider>().As<IStartUrlProvider>().SingleInstance();
}
