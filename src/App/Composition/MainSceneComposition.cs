/*
 * Assembles the main scene's object graph and sets it going. Setup describes the graph to Pure.DI,
 * which generates the constructor, a property for each named root and Resolve in the other half of
 * this partial class. Open then reads some of those roots to stack the layers and start the
 * installers' work, while Find serves lookups by type from the same roots. Objects of the
 * application and of the persistent UI come in through FromApplication and FromUi.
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

/// <summary>The main scene: the tabs, their panels and the shop.</summary>
internal sealed partial class MainSceneComposition : ISceneScope
{
    /// <summary>
    /// The generated Screen property has the type MenuController, and C# wants the interface's
    /// exact type, so this explicit member passes it on as a Node.
    /// </summary>
    Node ISceneScope.Screen => Screen;

    /// <summary>Puts the installers' layers on top of each other, in their order, and starts what they start.</summary>
    public void Open()
    {
        // Each root is built when its property is read, so this order also decides when the
        // controllers are first made. Layers is a singleton, so a second call would add to the
        // same layers again.
        Layers.Add(BackgroundChatController);
        Layers.Add(PopupsController);
        Layers.Add(InviteFriendAchievement);
        Layers.Add(Notifier);
        // The screen is passed as a function, so it is looked up only when the installer's side
        // calls it. This scene gives no chat.
        NotificationsInstaller.Open(Notifier, () => Screen, chat: null);
        Layers.Add(OfferPanelController);
        Layers.Add(OfferPaidStoryController);
        PlaySceneInstaller.Open(Particles, PlayTime);
    }

    /// <summary>
    /// A type without a root gives null instead of an exception, which lets a chain of scopes go on
    /// to the next one. The type argument picks the set of missing types, so it must name this
    /// class: the first failed request records the type, and the second returns null without
    /// calling Resolve.
    /// </summary>
    public object? Find(Type type) => Scopes.Find<MainSceneComposition>(Resolve, type);

    /// <summary>
    /// With ThreadSafe off, the generated code takes no lock while it creates singletons, so two
    /// threads must not resolve at once. ScopeLayers has to be a singleton, or every read of Layers
    /// in Open would give a new object and the added layers would be scattered. Roots serve both
    /// Open, by name, and Find, by exact type, which is why Notifier and INotifier each have one.
    /// Dropping a root that only Find uses still compiles, but the lookup then falls through to
    /// null.
    /// </summary>
    private static void Setup() => DI.Setup()
        .Hint(Hint.ThreadSafe, "Off")
        .Hint(Hint.ToString, "Off")
        .DependsOn("Brindlecove.Tellmoor.App.Composition.FromApplication")
        .DependsOn("Brindlecove.Tellmoor.App.Composition.FromUi")
        .DependsOn("Brindlecove.Tellmoor.App.Installers.ViewFactoriesInstaller")
        .Bind<ScopeLayers>().As(Singleton).To<ScopeLayers>()
        .Bind<MenuController>().As(Singleton).To<MenuController>()
        .Bind<PopupLayer>().As(Singleton).To<PopupLayer>()
        .DependsOn("Brindlecove.Tellmoor.App.Installers.MainScreenInstaller")
        .DependsOn("Brindlecove.Tellmoor.App.Installers.ProfileInstaller")
        .DependsOn("Brindlecove.Tellmoor.App.Installers.AwardsInstaller")
        .DependsOn("Brindlecove.Tellmoor.App.Installers.NotificationsInstaller")
        .DependsOn("Brindlecove.Tellmoor.App.Installers.CatalogInstaller")
        .DependsOn("Brindlecove.Tellmoor.App.Installers.ShopInstaller")
        .DependsOn("Brindlecove.Tellmoor.App.Installers.OffersInstaller")
        .DependsOn("Brindlecove.Tellmoor.App.Installers.PaidStoriesInstaller")
        .DependsOn("Brindlecove.Tellmoor.App.Installers.PlaySceneInstaller")
        .Root<ScopeLayers>("Layers")
        .Root<PopupLayer>("Popups")
        .Root<MenuController>("Screen")
        .Root<BackgroundChatController>("BackgroundChatController")
        .Root<PopupsController>("PopupsController")
        .Root<InviteFriendAchievement>("InviteFriendAchievement")
        .Root<Notifier>("Notifier")
        .Root<OfferPanelController>("OfferPanelController")
        .Root<OfferPaidStoryController>("OfferPaidStoryController")
        .Root<ParticlesInstance>("Particles")
        .Root<PlayTime>("PlayTime")
        .Root<CatalogService>("CatalogService")
        .Root<INotifier>("INotifier")
        .Root<IGemsSympathyParticles>("IGemsSympathyParticles")
        .Root<IImageViewer>("IImageViewer")
        .Root<MenuPanels>("MenuPanels")
        .Root<MenuBadges>("MenuBadges")
        .Root<UserNameEditor>("UserNameEditor")
        .Root<JoinVKGroupPopup>("JoinVKGroupPopup")
        .Root<StoreWait>("StoreWait")
        .Root<OfferServices>("OfferServices")
        .Root<IOfferPaidStoryService>("OfferPaidStoryService")
        .Root<PaidStoryServices>("PaidStoryServices")
        .Root<VideoViewer>("VideoViewer")
        .Root<TellmoorPlayer>("TellmoorPlayer")
        .Root<GenderSelector>("GenderSelector")
        .Root<FullScreenIconAnimation>("FullScreenIconAnimation")
        .Root<ShopPopupController>("ShopPopupController")
        .Root<ImageViewer>("ImageViewer");
}
