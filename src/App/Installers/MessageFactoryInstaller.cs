/*
 * Binds BaseMessageItem.Factory by its concrete type as a singleton, so that its consumers in a
 * composition share one factory.
 */
using Brindlecove.Tellmoor.Chats.UI.Messages;
using Pure.DI;
using static Pure.DI.Lifetime;

namespace Brindlecove.Tellmoor.App.Installers;

internal static class MessageFactoryInstaller
{
    private static void Setup() => DI.Setup(nameof(MessageFactoryInstaller), CompositionKind.Internal)
        .Bind<BaseMessageItem.Factory>().As(Singleton).To<BaseMessageItem.Factory>();
}
