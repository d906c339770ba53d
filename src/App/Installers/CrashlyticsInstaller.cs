using Autofac;
using Brindlecove.Tellmoor.Metrica;

namespace Brindlecove.Tellmoor.App.Installers;

internal sealed class CrashlyticsInstaller : Module
{
    protected override void Load(ContainerBuilder builder) =>
        builder.RegisterComponent<AppMetricaCrashlytics>().As<IErrorLogger>().SingleInstance();
}
