using Autofac;
using Brindlecove.Tellmoor.Rendezvous.UI;

namespace Brindlecove.Tellmoor.App.Installers;

/// <summary>Binds the date scene to the chat and the date that were active when it was built.</summary>
internal sealed class RendezvousScreenInstaller : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.Register((IChatService chats) => chats.ActiveChat ?? throw new InvalidOperationException("ActiveChat is null"))
            .SingleInstance().ExternallyOwned();
        builder.Register((IActiveRendezvous dates) =>
                dates.ActiveRendezvous ?? throw new InvalidOperationException("ActiveRendezvous is null"))
            .SingleInstance();

        builder.RegisterComponent<ShopButtonController>().SingleInstance();
        builder.RegisterComponent<RendezvousController.Views>();
    }
}
