/*
 * Binds what paid-story offers need: the service behind its interface, and the bundle of services,
 * the view and popup factories and the controller by their own types. All are singletons, built
 * when first needed, so whatever state they hold is shared across the composition.
 */
using Brindlecove.Tellmoor.PaidStories;
using Brindlecove.Tellmoor.Shop.UI.PaidStories;
using Pure.DI;
using static Pure.DI.Lifetime;

namespace Brindlecove.Tellmoor.App.Installers;

internal static class PaidStoriesInstaller
{
    private static void Setup() => DI.Setup(nameof(PaidStoriesInstaller), CompositionKind.Internal)
        .Bind<IOfferPaidStoryService>().As(Singleton).To<OfferPaidStoryService>()
        .Bind<PaidStoryServices>().As(Singleton).To<PaidStoryServices>()
        .Bind<PaidStoryViewFactory>().As(Singleton).To<PaidStoryViewFactory>()
        .Bind<PaidStoryPopupFactory>().As(Singleton).To<PaidStoryPopupFactory>()
        .Bind<OfferPaidStoryInfoPopupFactory>().As(Singleton).To<OfferPaidStoryInfoPopupFactory>()
        .Bind<OfferPaidStoryController>().As(Singleton).To<OfferPaidStoryController>();
}
