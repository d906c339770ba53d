/*
 * Registers the paid-story services and factories with Autofac as single shared instances, and the
 * offer controller as a behaviour.
 */
using Autofac;

namespace Brindlecove.Tellmoor.PaidStories.UI;

public sealed class PaidStoriesInstaller : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        // Registered under the interface alone, so resolving the concrete class would fail.
        builder.RegisterType<OfferPaidStoryService>().As<IOfferPaidStoryService>().SingleInstance();
        builder.RegisterType<PaidStoryServices>().SingleInstance();
        builder.RegisterType<PaidStoryViewFactory>().SingleInstance();
        builder.RegisterType<PaidStoryPopupFactory>().SingleInstance();
        builder.RegisterType<OfferPaidStoryInfoPopupFactory>().SingleInstance();
        builder.RegisterBehaviour<OfferPaidStoryController>();
    }
}
