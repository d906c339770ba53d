using Autofac;

namespace Brindlecove.Tellmoor.Chats.UI.Messages;

public sealed class MessageFactoryInstaller : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.RegisterType<MessageContext>();
        builder.RegisterType<BaseMessageItem.Factory>().InstancePerLifetimeScope();
    }
}
