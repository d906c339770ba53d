/*
 * Makes one CatalogService, built on first use, available to whichever composition depends on this
 * setup.
 */
using Brindlecove.Tellmoor.Catalog;
using Brindlecove.Tellmoor.Catalog.UI;
using Pure.DI;
using static Pure.DI.Lifetime;

namespace Brindlecove.Tellmoor.App.Installers;

internal static class CatalogInstaller
{
    private static void Setup() => DI.Setup(nameof(CatalogInstaller), CompositionKind.Internal)
        .Bind<CatalogService>().As(Singleton).To<CatalogService>();
}
