using Autofac;
using Brindlecove.Tellmoor.Rendezvous.UI;
using Brindlecove.Tellmoor.Shop.UI;

namespace Brindlecove.Tellmoor.Rendezvous.UI;

/// <summary>Binds the date scene to the chat and the date that were active when it was built.</summary>
public sealed class RendezvousInstaller : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.Register((IChatService chats) => chats.ActiveChat ?? throw new InvalidOperationException("ActiveChat is null"))
            .SingleInstance().ExternallyOwned();
        builder.Register((IActiveRendezvous dates) =>
                dates.ActiveRendezvous ?? throw new InvalidOperationException("ActiveRendezvous is null"))
            .SingleInstance();

        builder.RegisterComponent<GemBalanceButton>().SingleInstance();
        builder.RegisterComponent<RendezvousController.Views>();
    }
}
