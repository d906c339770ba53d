/*
 * Registers CatalogService as a single instance, so whatever resolves it shares one.
 */
using Autofac;

namespace Brindlecove.Tellmoor.Catalog.UI;

public sealed class CatalogInstaller : Module
{
    protected override void Load(ContainerBuilder builder) => builder.RegisterComponent<CatalogService>().SingleInstance();
}
