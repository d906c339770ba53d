/*
 * Lends the persistent UI's objects to the scopes of single scenes. It is a Pure.DI setup that
 * yields no class of its own: MainSceneComposition and RendezvousSceneComposition merge it in by
 * name through DependsOn, and so gain a constructor argument for the UiComposition. When a scene's
 * object needs one of the types bound here, the binding's factory is handed that UiComposition and
 * reads the matching root from it, so whatever lifetime the type has is decided there.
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

namespace Brindlecove.Tellmoor.App.Composition;

/// <summary>What a scope under the persistent UI's sees of it: its instances, which that scope neither builds nor disposes.</summary>
internal static class FromUi
{
    /// <summary>
    /// Read by the Pure.DI generator at compile time, not called at run time. The bindings name no
    /// lifetime, so they are transient: a scene keeps no copy and asks the UI's property each time.
    /// Marking one as a singleton would make the scene's composition hold the instance as its own.
    /// </summary>
    private static void Setup() => DI.Setup("Brindlecove.Tellmoor.App.Composition.FromUi", CompositionKind.Internal)
        .Arg<UiComposition>("ui")
        .Bind<AudioService>().To<AudioService>(ctx =>
        {
            ctx.Inject(out UiComposition ui);
            return ui.AudioService;
        })
        .Bind<IRewardedVideo>().To<IRewardedVideo>(ctx =>
        {
            ctx.Inject(out UiComposition ui);
            return ui.RewardedVideo;
        })
        .Bind<ScenarioOpener>().To<ScenarioOpener>(ctx =>
        {
            ctx.Inject(out UiComposition ui);
            return ui.ScenarioOpener;
        })
        .Bind<RendezvousOpener>().To<RendezvousOpener>(ctx =>
        {
            ctx.Inject(out UiComposition ui);
            return ui.RendezvousOpener;
        })
        .Bind<PaidStoryDelivery>().To<PaidStoryDelivery>(ctx =>
        {
            ctx.Inject(out UiComposition ui);
            return ui.PaidStoryDelivery;
        })
        .Bind<IKeyboardActivator>().To<IKeyboardActivator>(ctx =>
        {
            ctx.Inject(out UiComposition ui);
            return ui.KeyboardActivator;
        })
        .Bind<PlayTime>().To<PlayTime>(ctx =>
        {
            ctx.Inject(out UiComposition ui);
            return ui.PlayTime;
        })
        .Bind<GenderLoading>().To<GenderLoading>(ctx =>
        {
            ctx.Inject(out UiComposition ui);
            return ui.GenderLoading;
        })
        .Bind<IGenderLoading>().To<IGenderLoading>(ctx =>
        {
            ctx.Inject(out UiComposition ui);
            return ui.IGenderLoading;
        })
        .Bind<ProgressSpinner>().To<ProgressSpinner>(ctx =>
        {
            ctx.Inject(out UiComposition ui);
            return ui.ProgressSpinner;
        })
        .Bind<ISpinner>().To<ISpinner>(ctx =>
        {
            ctx.Inject(out UiComposition ui);
            // Root names need not match type names: ISpinner is read from the root called Spinner,
            // while IGenderLoading keeps its full name. Renaming a root in UiComposition breaks
            // the factory that reads it here.
            return ui.Spinner;
        })
        .Bind<NoConnectionPopup>().To<NoConnectionPopup>(ctx =>
        {
            ctx.Inject(out UiComposition ui);
            return ui.NoConnectionPopup;
        })
        .Bind<INoConnectionNotification>().To<INoConnectionNotification>(ctx =>
        {
            ctx.Inject(out UiComposition ui);
            return ui.NoConnectionNotification;
        })
        .Bind<SheetHost>().To<SheetHost>(ctx =>
        {
            ctx.Inject(out UiComposition ui);
            return ui.SheetHost;
        });
}
