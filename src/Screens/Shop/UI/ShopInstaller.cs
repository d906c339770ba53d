using Autofac;

namespace Brindlecove.Tellmoor.Shop.UI;

/// <summary>What every view that sells for money shares: packs, offers and paid stories.</summary>
public sealed class ShopInstaller : Module
{
    protected override void Load(ContainerBuilder builder) => builder.RegisterComponent<StoreWait>().SingleInstance();
}
