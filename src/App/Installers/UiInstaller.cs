using Autofac;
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

namespace Brindlecove.Tellmoor.App.Installers;

/// <summary>What every scene shares. Its layers lie above the open scene, the last one on top.</summary>
internal sealed class UiInstaller : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.RegisterLayer<AudioService>();
        builder.RegisterModule(new LevelPlayRewardedVideoInstaller());
        builder.RegisterComponent<ScenarioOpener>().SingleInstance();
        builder.RegisterComponent<RendezvousOpener>().SingleInstance();
        builder.RegisterComponent<PaidStoryDelivery>().SingleInstance();
        builder.RegisterComponent<DummyKeyboardActivator>().As<IKeyboardActivator>().SingleInstance();

        // It waits for the first scene of play, and then runs on through every scene change.
        builder.RegisterBehaviour<PlayTime>().OnActivating(built => built.Instance.Enabled = false);

        builder.RegisterLayer<GenderLoading>().As<IGenderLoading>();
        builder.RegisterLayer<ProgressSpinner>().As<ISpinner>();
        builder.RegisterLayer<NoConnectionPopup>().As<INoConnectionNotification>();
        builder.RegisterLayer<SheetHost>();

        builder.RegisterBuildCallback(scope =>
        {
            var loader = scope.Resolve<AssetLoader>();
            loader.RegisterLoadingNotificator(scope.Resolve<ISpinner>());
            loader.RegisterNetworkErrorNotificator(scope.Resolve<INoConnectionNotification>());
        });
    }
}
