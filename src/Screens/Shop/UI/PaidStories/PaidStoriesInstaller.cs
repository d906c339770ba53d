/*
 * Registers the paid stories' services and factories with Autofac as single instances, plus the
 * behaviour that announces sales. The carousel and that behaviour thus ask the same
 * IOfferPaidStoryService about a story's offer.
 */
using Autofac;
using Brindlecove.Tellmoor.PaidStories;

namespace Brindlecove.Tellmoor.Shop.UI.PaidStories;

public sealed class PaidStoriesInstaller : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.RegisterComponent<OfferPaidStoryService>().As<IOfferPaidStoryService>().SingleInstance();
        builder.RegisterComponent<PaidStoryServices>().SingleInstance();
        builder.RegisterComponent<PaidStoryViewFactory>().SingleInstance();
        builder.RegisterComponent<PaidStoryPopupFactory>().SingleInstance();
        builder.RegisterComponent<OfferPaidStoryInfoPopupFactory>().SingleInstance();
        builder.RegisterBehaviour<OfferPaidStoryController>();
    }
}
