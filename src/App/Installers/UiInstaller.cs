/*
 * Registers the layers, sound, openers, paid-story delivery, play time, spinner, popup and sheet
 * host that the scenes use in common. They are singletons but for the rewarded video adapter,
 * which is transient and so made anew for each consumer.
 */
using Brindlecove.Tellmoor.Ads;
using Brindlecove.Tellmoor.Awards.UI;
using Brindlecove.Tellmoor.Chats.UI;
using Brindlecove.Tellmoor.Core.GenderLoading;
using Brindlecove.Tellmoor.Core.Notifications;
using Brindlecove.Tellmoor.PaidStories.UI;
using Brindlecove.Tellmoor.Rendezvous.UI;
using Brindlecove.Tellmoor.Shop.UI.PaidStories;
using Brindlecove.Tellmoor.Start.UI;
using Brindlecove.Tellmoor.UI.PlatformSheets;
using Brindlecove.Tellmoor.UI.Popups;
using Pure.DI;
using static Pure.DI.Lifetime;

namespace Brindlecove.Tellmoor.App.Installers;

/// <summary>What every scene shares. Its layers lie above the open scene, the last one on top.</summary>
internal static class UiInstaller
{
    /// <summary>
    /// A Bind with two types, such as ProgressSpinner and ISpinner, has one singleton behind both:
    /// a consumer that takes the interface and one that takes the class act on the same object.
    /// Split into two singleton bindings, they would get two spinners.
    /// </summary>
    private static void Setup() => DI.Setup(nameof(UiInstaller), CompositionKind.Internal)
        .Bind<ScopeLayers>().As(Singleton).To<ScopeLayers>()
        .Bind<AudioService>().As(Singleton).To<AudioService>()
        // Every button gets an adapter of its own, and owns it.
        .Bind<IRewardedVideo>().To<IronSourceRewardedVideo>()
        .Bind<ScenarioOpener>().As(Singleton).To<ScenarioOpener>()
        .Bind<RendezvousOpener>().As(Singleton).To<RendezvousOpener>()
        .Bind<PaidStoryDelivery>().As(Singleton).To<PaidStoryDelivery>()
        .Bind<IKeyboardActivator>().As(Singleton).To<DummyKeyboardActivator>()
        .Bind<PlayTime>().As(Singleton).To<PlayTime>()
        .Bind<GenderLoading, IGenderLoading>().As(Singleton).To<GenderLoading>()
        .Bind<ProgressSpinner, ISpinner>().As(Singleton).To<ProgressSpinner>()
        .Bind<NoConnectionPopup, INoConnectionNotification>().As(Singleton).To<NoConnectionPopup>()
        .Bind<SheetHost>().As(Singleton).To<SheetHost>();
}
