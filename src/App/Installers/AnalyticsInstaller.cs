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
        builder.RegisterType<AppsFlyerAnalytics>().As<IAnalytics>().SingleInstance();
        builder.RegisterType<AppMetricaAnalytics>().As<IAnalytics>().SingleInstance();
        builder.RegisterType<AnalyticsAggregator>().As<IAnalyticsSender>().SingleInstance();
    }
}
