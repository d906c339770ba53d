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
        builder.RegisterType<StoriesContainer>().AsSelf().As<IStories>().SingleInstance();
        builder.RegisterType<RendezvousService>().As<IRendezvousService, IActiveRendezvous>().SingleInstance();

        // Each chat story and each date gets its own, and owns them.
        builder.RegisterType<InkStory>().As<IStory>().ExternallyOwned();
        builder.RegisterType<ChatSympathy>().As<IChatSympathy>().ExternallyOwned();
        builder.RegisterType<RendezvousContentPreloader>().As<IRendezvousContentPreloader>().ExternallyOwned();
        builder.RegisterType<ChatContentService>().As<IChatContentService>().ExternallyOwned();
        builder.RegisterType<DummyAdultContentService>().As<IAdultContentService>().ExternallyOwned();
    }
}
