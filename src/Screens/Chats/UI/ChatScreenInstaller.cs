using Autofac;
using Brindlecove.Tellmoor.Catalog.UI;
using Brindlecove.Tellmoor.Chats.UI.Profile;

namespace Brindlecove.Tellmoor.Chats.UI;

/// <summary>The chat scene's services, all bound to the chat story that was active when the scene was built.</summary>
public sealed class ChatScreenInstaller : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.Register(scope => scope.Resolve<IChatService>().ActiveChat ?? throw new InvalidOperationException("ActiveChat is null"))
            .As<IChatStory>().SingleInstance().ExternallyOwned();

        builder.RegisterComponent<ChatPanel>().SingleInstance();
        builder.RegisterComponent<CharacterProfileController>().SingleInstance();
        builder.RegisterComponent<ChatScreenNavigation>().SingleInstance();
        builder.RegisterInstance(new GenreItem.Factory());
    }
}
