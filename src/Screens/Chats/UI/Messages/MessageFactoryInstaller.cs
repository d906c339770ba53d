/*
 * Registers the message context and the message item factory with Autofac, one factory per
 * lifetime scope.
 */
using Autofac;

namespace Brindlecove.Tellmoor.Chats.UI.Messages;

public sealed class MessageFactoryInstaller : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.RegisterComponent<MessageContext>();
        builder.RegisterComponent<BaseMessageItem.Factory>().InstancePerLifetimeScope();
    }
}
