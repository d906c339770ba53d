/*
 * Assembles the object graph of the date scene in the same way as the main scene's, with fewer
 * installers and a RendezvousController as its screen. Pure.DI generates the properties and
 * Resolve from Setup; Open uses the properties to add the scene's layer and start play, and Find
 * answers requests by type. What the scene shares with the rest of the game arrives through
 * FromApplication and FromUi.
 */
using Brindlecove.Tellmoor.App.Installers;
using Brindlecove.Tellmoor.App.Startup;
using Brindlecove.Tellmoor.Awards.UI;
using Brindlecove.Tellmoor.Catalog;
using Brindlecove.Tellmoor.Catalog.UI;
using Brindlecove.Tellmoor.Chats;
using Brindlecove.Tellmoor.Chats.UI;
using Brindlecove.Tellmoor.Chats.UI.Messages;
using Brindlecove.Tellmoor.Chats.UI.Profile;
using Brindlecove.Tellmoor.LiveOps;
using Brindlecove.Tellmoor.MainScreen.UI;
using Brindlecove.Tellmoor.PaidStories;
using Brindlecove.Tellmoor.Profile.UI;
using Brindlecove.Tellmoor.Rendezvous.UI;
using Brindlecove.Tellmoor.Shop.UI;
using Brindlecove.Tellmoor.Shop.UI.Offers;
using Brindlecove.Tellmoor.Shop.UI.PaidStories;
using Brindlecove.Tellmoor.Start.UI;
using Brindlecove.Tellmoor.UI.Notifications;
using Pure.DI;
using static Pure.DI.Lifetime;

namespace Brindlecove.Tellmoor.App.Composition;

/// <summary>The date scene, bound to the chat and the date that were active when it was built.</summary>
internal sealed partial class RendezvousSceneComposition : ISceneScope
{
    /// <summary>
    /// Hands the generated RendezvousController property to callers that know only the interface.
    /// </summary>
    Node ISceneScope.Screen => Screen;

    /// <summary>Puts the installers' layers on top of each other, in their order, and starts what they start.</summary>
    public void Open()
    {
        Layers.Add(OfferPanelController);
        // PlayTime is bound in FromUi, so this is the persistent UI's instance, which
        // UiComposition left disabled and already put in its own layers. That is why it is not
        // added to this scene's Layers.
        PlaySceneInstaller.Open(Particles, PlayTime);
    }

    /// <summary>
    /// Types missing here are remembered apart from those of the main scene, because the set is
    /// kept per type argument. Naming another composition would let its gaps hide roots that this
    /// one has.
    /// </summary>
    public object? Find(Type type) => Scopes.Find<RendezvousSceneComposition>(Resolve, type);

    /// <summary>
    /// The singletons last as long as one instance of this composition, so Screen, Popups and
    /// Layers stay the same objects on every read. A service that views look up by type needs a
    /// Root as well as a binding, since Resolve knows only roots.
    /// </summary>
    private static void Setup() => DI.Setup()
        .Hint(Hint.ThreadSafe, "Off")
        .Hint(Hint.ToString, "Off")
        .DependsOn("Brindlecove.Tellmoor.App.Composition.FromApplication")
        .DependsOn("Brindlecove.Tellmoor.App.Composition.FromUi")
        .DependsOn("Brindlecove.Tellmoor.App.Installers.ViewFactoriesInstaller")
        .Bind<ScopeLayers>().As(Singleton).To<ScopeLayers>()
        .Bind<RendezvousController>().As(Singleton).To<RendezvousController>()
        .Bind<PopupLayer>().As(Singleton).To<PopupLayer>()
        .DependsOn("Brindlecove.Tellmoor.App.Installers.RendezvousInstaller")
        .DependsOn("Brindlecove.Tellmoor.App.Installers.ShopInstaller")
        .DependsOn("Brindlecove.Tellmoor.App.Installers.OffersInstaller")
        .DependsOn("Brindlecove.Tellmoor.App.Installers.PlaySceneInstaller")
        .Root<ScopeLayers>("Layers")
        .Root<PopupLayer>("Popups")
        .Root<RendezvousController>("Screen")
        .Root<OfferPanelController>("OfferPanelController")
        .Root<ParticlesInstance>("Particles")
        .Root<PlayTime>("PlayTime")
        .Root<IChatStory>("ChatStory")
        .Root<IGemsSympathyParticles>("IGemsSympathyParticles")
        .Root<GemBalanceButton>("GemBalanceButton")
        .Root<StoreWait>("StoreWait")
        .Root<OfferServices>("OfferServices")
        .Root<VideoViewer>("VideoViewer")
        .Root<TellmoorPlayer>("TellmoorPlayer")
        .Root<GenderSelector>("GenderSelector")
        .Root<FullScreenIconAnimation>("FullScreenIconAnimation")
        .Root<ShopPopupController>("ShopPopupController")
        .Root<ImageViewer>("ImageViewer");
}
