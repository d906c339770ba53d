/*
 * Sends analytics through one aggregator over the AppsFlyer and AppMetrica senders, and over a
 * third when the overrides supply one. The setup is of the internal kind: Pure.DI reads it at
 * compile time, and it takes effect only in a composition that depends on it.
 */
using Brindlecove.Tellmoor.Analytics;
using Brindlecove.Tellmoor.AppsFlyer;
using Brindlecove.Tellmoor.Metrica;
using Pure.DI;
using static Pure.DI.Lifetime;

namespace Brindlecove.Tellmoor.App.Installers;

internal static class AnalyticsInstaller
{
    private static void Setup() => DI.Setup(nameof(AnalyticsInstaller), CompositionKind.Internal)
        .Bind<AppsFlyerConfig>().As(Singleton).To(_ => new AppsFlyerConfig())
        .Bind<AppsFlyerAnalytics>().As(Singleton).To<AppsFlyerAnalytics>()
        .Bind<AppMetricaAnalytics>().As(Singleton).To<AppMetricaAnalytics>()
        .Bind<IAnalyticsSender>().As(Singleton).To((AppsFlyerAnalytics appsFlyer, AppMetricaAnalytics appMetrica, Overrides overrides) =>
            new AnalyticsAggregator(overrides.Analytics is { } more ? [appsFlyer, appMetrica, more] : [appsFlyer, appMetrica]));
}
