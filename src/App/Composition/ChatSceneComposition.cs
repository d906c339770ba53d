/*
 * Puts together the objects of one open chat: those borrowed from the application and the
 * persistent UI, and those that its own seven installers bind. Open must run after construction;
 * it stacks the notifier and the offer panel and then starts the play scene's parts. Other code
 * reaches the scene's objects by type through Find, or through the named roots.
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

/// <summary>The chat scene, bound to the chat story that was active when it was built.</summary>
internal sealed partial class ChatSceneComposition : ISceneScope
{
    /// <summary>
    /// The interface asks for a Node, while the generated property of the same name returns a
    /// ChatScreen, so the two cannot be one member.
    /// </summary>
    Node ISceneScope.Screen => Screen;

    /// <summary>Puts the installers' layers on top of each other, in their order, and starts what they start.</summary>
    public void Open()
    {
        // The notifier is the first layer, so the offer panel added below comes over it.
        Layers.Add(Notifier);
        // There is no menu to hand over in this scene. Navigation goes in as a function and is
        // read only when that is called, so this step does not build it.
        NotificationsInstaller.Open(Notifier, menu: null, () => Navigation);
        Layers.Add(OfferPanelController);
        // Particles and PlayTime are built here at the latest, as arguments. They go to the
        // installer and not into the layers.
        PlaySceneInstaller.Open(Particles, PlayTime);
    }

    /// <summary>
    /// Only types with a root below can be found, which is why roots that Open does not touch are
    /// declared too.
    /// </summary>
    public object? Find(Type type) => Scopes.Find<ChatSceneComposition>(Resolve, type);

    /// <summary>
    /// A class and its interface, such as Notifier and INotifier, need a root each to be found by
    /// either type.
    /// </summary>
    private static void Setup() => DI.Setup()
        .Hint(Hint.ThreadSafe, "Off")
        .Hint(Hint.ToString, "Off")
        .DependsOn("Brindlecove.Tellmoor.App.Composition.FromApplication")
        .DependsOn("Brindlecove.Tellmoor.App.Composition.FromUi")
        .DependsOn("Brindlecove.Tellmoor.App.Installers.ViewFactoriesInstaller")
        .Bind<ScopeLayers>().As(Singleton).To<ScopeLayers>()
        .Bind<ChatScreen>().As(Singleton).To<ChatScreen>()
        .Bind<PopupLayer>().As(Singleton).To<PopupLayer>()
        .DependsOn("Brindlecove.Tellmoor.App.Installers.ChatScreenInstaller")
        .DependsOn("Brindlecove.Tellmoor.App.Installers.MessageFactoryInstaller")
        .DependsOn("Brindlecove.Tellmoor.App.Installers.ChatMediaInstaller")
        .DependsOn("Brindlecove.Tellmoor.App.Installers.NotificationsInstaller")
        .DependsOn("Brindlecove.Tellmoor.App.Installers.ShopInstaller")
        .DependsOn("Brindlecove.Tellmoor.App.Installers.OffersInstaller")
        .DependsOn("Brindlecove.Tellmoor.App.Installers.PlaySceneInstaller")
        .Root<ScopeLayers>("Layers")
        .Root<PopupLayer>("Popups")
        .Root<ChatScreen>("Screen")
        .Root<Notifier>("Notifier")
        .Root<ChatScreenNavigation>("Navigation")
        .Root<OfferPanelController>("OfferPanelController")
        .Root<ParticlesInstance>("Particles")
        .Root<PlayTime>("PlayTime")
        .Root<IChatStory>("ChatStory")
        .Root<ChatProgressNotifier>("ChatProgressNotifier")
        .Root<ChatPanel>("ChatPanel")
        .Root<CharacterProfileController>("CharacterProfileController")
        .Root<IChatRendezvousProgressService>("ChatRendezvousProgressService")
        .Root<IImageViewer>("IImageViewer")
        .Root<IChatMessageViewer>("ChatMessageViewer")
        .Root<INotifier>("INotifier")
        .Root<IGemsSympathyParticles>("IGemsSympathyParticles")
        .Root<StoreWait>("StoreWait")
        .Root<OfferServices>("OfferServices")
        .Root<VideoViewer>("VideoViewer")
        .Root<TellmoorPlayer>("TellmoorPlayer")
        .Root<GenderSelector>("GenderSelector")
        .Root<FullScreenIconAnimation>("FullScreenIconAnimation")
        .Root<ShopPopupController>("ShopPopupController")
        .Root<ImageViewer>("ImageViewer");
}
