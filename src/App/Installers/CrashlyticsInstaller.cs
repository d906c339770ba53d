/*
 * Chooses where errors are logged: the logger from the overrides if there is one, otherwise the
 * single AppMetrica one.
 */
using Brindlecove.Tellmoor.Metrica;
using Pure.DI;
using static Pure.DI.Lifetime;

namespace Brindlecove.Tellmoor.App.Installers;

internal static class CrashlyticsInstaller
{
    private static void Setup() => DI.Setup(nameof(CrashlyticsInstaller), CompositionKind.Internal)
        .Bind<AppMetricaCrashlytics>().As(Singleton).To<AppMetricaCrashlytics>()
        .Bind<IErrorLogger>().To<IErrorLogger>(ctx =>
        {
            ctx.Inject(out Overrides overrides);
            if (overrides.ErrorLogger is { } replaced)
                return replaced;
            // Asked for only after the check above, so a replaced logger leaves
            // AppMetricaCrashlytics unrequested here.
            ctx.Inject(out AppMetricaCrashlytics crashlytics);
            return crashlytics;
        });
}
