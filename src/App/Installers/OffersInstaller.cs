/*
 * Binds the offers' shared services and the controller of their panel as singletons, so that
 * consumers in one composition work with the same two objects.
 */
using Brindlecove.Tellmoor.Shop.UI.Offers;
using Pure.DI;
using static Pure.DI.Lifetime;

namespace Brindlecove.Tellmoor.App.Installers;

internal static class OffersInstaller
{
    private static void Setup() => DI.Setup(nameof(OffersInstaller), CompositionKind.Internal)
        .Bind<OfferServices>().As(Singleton).To<OfferServices>()
        .Bind<OfferPanelController>().As(Singleton).To<OfferPanelController>();
}
