using Brindlecove.Tellmoor.AdultContent;
using Brindlecove.Tellmoor.Chats;
using Brindlecove.Tellmoor.Chats.ChatContent;
using Brindlecove.Tellmoor.Rendezvous;
using Pure.DI;
using static Pure.DI.Lifetime;

namespace Brindlecove.Tellmoor.App.Installers;

/// <summary>Plays stories and dates on this device, for any platform that has no server to play them.</summary>
internal static class StoryPartsInstaller
{
    // Each chat story and each date gets its own parts, and owns them.
    private static void Setup() => DI.Setup(nameof(StoryPartsInstaller), CompositionKind.Internal)
        .Bind<StoriesContainer, IStories>().As(Singleton).To<StoriesContainer>()
        .Bind<IRendezvousService, IActiveRendezvous>().As(Singleton).To<RendezvousService>()
        .Bind<IStory>().To<IStory>(ctx =>
        {
            ctx.Inject(out Overrides overrides);
            if (overrides.Story is { } replaced)
                return replaced();
            ctx.Inject(out InkStory story);
            return story;
        })
        .Bind<IChatSympathy>().To<ChatSympathy>()
        .Bind<IRendezvousContentPreloader>().To<RendezvousContentPreloader>()
        .Bind<IChatContentService>().To<ChatContentService>()
        .Bind<IAdultContentService>().To<IAdultContentService>(ctx =>
        {
            ctx.Inject(out Overrides overrides);
            if (overrides.SellsAdultContent)
            {
                ctx.Inject(out AdultContentService forSale);
                return forSale;
            }

            ctx.Inject(out DummyAdultContentService dummy);
            return dummy;
        });
}
