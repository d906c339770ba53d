/*
 * Registers the parts of the offers as single instances, so that the service and its conditions
 * work with the same counters and the same purchase list.
 */
using Autofac;

namespace Brindlecove.Tellmoor.Offers;

public sealed class OfferCoreInstaller : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.RegisterComponent<OfferStateTracker>().As<IOfferStateTracker>().SingleInstance();
        builder.RegisterComponent<BuyOfferInfoStore>().As<IBuyOfferInfoStore>().SingleInstance();
        builder.RegisterComponent<OfferDefinitionRegistry>().As<IOfferDefinitionRegistry>().SingleInstance();
        builder.RegisterComponent<OfferService>().As<IOfferService>().SingleInstance();
    }
}
