/*
 * Registers one shared OfferServices for the offer views, and the behaviour that shows due offers.
 */
using Autofac;

namespace Brindlecove.Tellmoor.Shop.UI.Offers;

public sealed class OffersInstaller : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.RegisterComponent<OfferServices>().SingleInstance();
        builder.RegisterBehaviour<OfferPanelController>();
    }
}
