using Brindlecove.Tellmoor.Shop.UI;
using Pure.DI;
using static Pure.DI.Lifetime;

namespace Brindlecove.Tellmoor.App.Installers;

/// <summary>What every view that sells for money shares: packs, offers and paid stories.</summary>
internal static class ShopInstaller
{
    private static void Setup() => DI.Setup(nameof(ShopInstaller), CompositionKind.Internal)
        .Bind<StoreWait>().As(Singleton).To<StoreWait>();
}
