namespace Brindlecove.Tellmoor.Core.Services;

/// <summary>What a card tells of its story's dates.</summary>
/// <param name="IsInstantRendezvous">The story opens with a date.</param>
/// <param name="IsAfterChatRendezvous">It has dates, but opens with a chat.</param>
public sealed record RendezvousInfo(bool HasRendezvous, bool IsInstantRendezvous, bool IsAfterChatRendezvous);

public static class StoriesContainerExtensions
{
    public static RendezvousInfo GetRendezvousInfo(this IStories stories, StoryConfig? story, Language language)
    {
        if (story is null || !stories.HasRendezvous(story, language))
            return new(false, false, false);

        var instant = story.IsRendezvousFirst(language);
        return new(HasRendezvous: true, IsInstantRendezvous: instant, IsAfterChatRendezvous: !instant);
    }
}
