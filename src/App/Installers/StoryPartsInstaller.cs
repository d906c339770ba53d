using Autofac;
using Brindlecove.Tellmoor.Chats;
using Brindlecove.Tellmoor.Chats.ChatContent;
using Brindlecove.Tellmoor.Rendezvous;

namespace Brindlecove.Tellmoor.App.Installers;

/// <summary>Plays stories and dates on this device, for any platform that has no server to play them.</summary>
internal sealed class StoryPartsInstaller : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.RegisterComponent<StoriesContainer>().AsSelf().As<IStories>().SingleInstance();
        builder.RegisterComponent<RendezvousService>().As<IRendezvousService, IActiveRendezvous>().SingleInstance();

        // Each chat story and each date gets its own, and owns them.
        builder.RegisterComponent<InkStory>().As<IStory>().ExternallyOwned();
        builder.RegisterComponent<ChatSympathy>().As<IChatSympathy>().ExternallyOwned();
        builder.RegisterComponent<RendezvousContentPreloader>().As<IRendezvousContentPreloader>().ExternallyOwned();
        builder.RegisterComponent<ChatContentService>().As<IChatContentService>().ExternallyOwned();
        builder.RegisterComponent<DummyAdultContentService>().As<IAdultContentService>().ExternallyOwned();
    }
}
