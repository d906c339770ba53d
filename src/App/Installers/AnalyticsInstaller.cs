using Autofac;
using Brindlecove.Tellmoor.Analytics;
using Brindlecove.Tellmoor.AppsFlyer;
using Brindlecove.Tellmoor.Metrica;

namespace Brindlecove.Tellmoor.App.Installers;

internal sealed class AnalyticsInstaller : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.RegisterInstance(new AppsFlyerConfig());
        builder.RegisterComponent<AppsFlyerAnalytics>().As<IAnalytics>().SingleInstance();
        builder.RegisterComponent<AppMetricaAnalytics>().As<IAnalytics>().SingleInstance();
        builder.RegisterComponent<AnalyticsAggregator>().As<IAnalyticsSender>().SingleInstance();
    }
}
