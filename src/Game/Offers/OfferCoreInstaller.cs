using Autofac;

namespace Brindlecove.Tellmoor.Offers;

public sealed class OfferCoreInstaller : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.RegisterType<OfferStateTracker>().As<IOfferStateTracker>().SingleInstance();
        builder.RegisterType<BuyOfferInfoStore>().As<IBuyOfferInfoStore>().SingleInstance();
        builder.RegisterType<OfferDefinitionRegistry>().As<IOfferDefinitionRegistry>().SingleInstance();
        builder.RegisterType<OfferService>().As<IOfferService>().SingleInstance();
    }
}
