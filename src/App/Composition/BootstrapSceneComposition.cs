/*
 * Puts together the objects of the loading scene: the application's instances, the persistent
 * UI's, and those the scene builds for itself. Pure.DI generates the constructor and the root
 * properties from Setup. Whoever makes the scope then calls Open, which adds the start-up layer,
 * and reaches the scene through ISceneScope.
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

/// <summary>The start's scene: the loading screen, which brings up the saved game and the content.</summary>
internal sealed partial class BootstrapSceneComposition : ISceneScope
{
    /// <summary>
    /// The generated Screen property has the type BootstrapScreen, and C# wants an exact match for
    /// an interface's property, hence this explicit one.
    /// </summary>
    Node ISceneScope.Screen => Screen;

    /// <summary>Puts the installers' layers on top of each other, in their order, and starts what they start.</summary>
    public void Open()
    {
        // Reading Init builds it, so the start-up object and its dependencies come into being here
        // and not with the scope.
        Layers.Add(Init);
    }

    public object? Find(Type type) => Scopes.Find<BootstrapSceneComposition>(Resolve, type);

    /// <summary>
    /// The layers, the screen and the popups are singletons of this scope, so Open fills the same
    /// ScopeLayers that the scene's other objects are given.
    /// </summary>
    private static void Setup() => DI.Setup()
        .Hint(Hint.ThreadSafe, "Off")
        .Hint(Hint.ToString, "Off")
        .DependsOn("Brindlecove.Tellmoor.App.Composition.FromApplication")
        .DependsOn("Brindlecove.Tellmoor.App.Composition.FromUi")
        .DependsOn("Brindlecove.Tellmoor.App.Installers.ViewFactoriesInstaller")
        .Bind<ScopeLayers>().As(Singleton).To<ScopeLayers>()
        .Bind<BootstrapScreen>().As(Singleton).To<BootstrapScreen>()
        .Bind<PopupLayer>().As(Singleton).To<PopupLayer>()
        .DependsOn("Brindlecove.Tellmoor.App.Installers.LiveOpsInstaller")
        .DependsOn("Brindlecove.Tellmoor.App.Installers.BootstrapScreenInstaller")
        .Root<ScopeLayers>("Layers")
        .Root<PopupLayer>("Popups")
        .Root<BootstrapScreen>("Screen")
        .Root<Init>("Init")
        .Root<Bootstrap>("Bootstrap")
        .Root<ILiveOpsBannerController>("LiveOpsBannerController");
}
