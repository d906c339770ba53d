using Brindlecove.Platform;
using Brindlecove.Tellmoor.Ads;
using Brindlecove.Tellmoor.App.Installers;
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

/// <summary>The persistent UI's scope, in the application's: it lasts as long, and every scene's scope is made in it.</summary>
internal sealed partial class UiComposition
{
    /// <summary>Puts the layers above the open scene, in their order, and starts what the installers start.</summary>
    public void Open()
    {
        Layers.Add(AudioService);
        AdMediation.Initialize("");

        // It waits for the first scene of play, and then runs on through every scene change.
        PlayTime.Enabled = false;
        Layers.Add(PlayTime);

        Layers.Add(GenderLoading);
        Layers.Add(ProgressSpinner);
        Layers.Add(NoConnectionPopup);
        Layers.Add(SheetHost);
        AssetLoader.RegisterLoadingNotificator(Spinner);
        AssetLoader.RegisterNetworkErrorNotificator(NoConnectionNotification);
    }

    public object? Find(Type type) => Scopes.Find<UiComposition>(Resolve, type);

    private static void Setup() => DI.Setup()
        .Hint(Hint.ThreadSafe, "Off")
        .Hint(Hint.ToString, "Off")
        .DependsOn("Brindlecove.Tellmoor.App.Composition.FromApplication")
        .DependsOn("Brindlecove.Tellmoor.App.Installers.UiInstaller")
        .DependsOn("Brindlecove.Tellmoor.App.Installers.ViewFactoriesInstaller")
        .Root<ScopeLayers>("Layers")
        .Root<IAdMediation>("AdMediation")
        .Root<AssetLoader>("AssetLoader")
        .Root<AudioService>("AudioService")
        .Root<IRewardedVideo>("RewardedVideo")
        .Root<ScenarioOpener>("ScenarioOpener")
        .Root<RendezvousOpener>("RendezvousOpener")
        .Root<PaidStoryDelivery>("PaidStoryDelivery")
        .Root<IKeyboardActivator>("KeyboardActivator")
        .Root<PlayTime>("PlayTime")
        .Root<GenderLoading>("GenderLoading")
        .Root<IGenderLoading>("IGenderLoading")
        .Root<ProgressSpinner>("ProgressSpinner")
        .Root<ISpinner>("Spinner")
        .Root<NoConnectionPopup>("NoConnectionPopup")
        .Root<INoConnectionNotification>("NoConnectionNotification")
        .Root<SheetHost>("SheetHost");
}
