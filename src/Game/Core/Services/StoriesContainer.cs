/*
 * Holds the stories by name in the order in which Load received them. The lookups and checks read
 * that one dictionary, which is empty until Load has run.
 */
using System.Diagnostics.CodeAnalysis;

namespace Brindlecove.Tellmoor.Core.Services;

public sealed class StoriesContainer : IStories
{
    private readonly OrderedDictionary<string, StoryConfig> _nameToStories = [];

    public bool Initialized { get; private set; }

    public Task WaitUntilInitialized() => Wait.Until(() => Initialized);

    public Task Load(IEnumerable<StoryConfig> stories)
    {
        _nameToStories.Clear();
        foreach (var story in stories)
        {
            // The first story of a name wins; a later duplicate is logged and dropped.
            if (!_nameToStories.TryAdd(story.StoryName, story))
                LogWarning($"{story.StoryName} already exists in the container. {story}");
        }

        Initialized = true;
        return Task.CompletedTask;
    }

    /// <summary>
    /// This is the live dictionary, not a copy, so another Load changes what callers already hold.
    /// </summary>
    public IReadOnlyDictionary<string, StoryConfig> GetStories() => _nameToStories;

    public bool TryGetValue(string storyName, [NotNullWhen(true)] out StoryConfig? config) =>
        _nameToStories.TryGetValue(storyName, out config);

    public bool IsValidStory(string storyName, Language language) => TryGetValue(storyName, out var story) && IsValidStory(story, language);

    public bool IsValidStory(StoryConfig config, Language language) => config.IsLanguageValid(language);

    /// <summary>
    /// One date with content in that language is enough.
    /// </summary>
    public bool HasRendezvous(StoryConfig config, Language language) => config.GetDates(language).Any(date => date.HasContent());
}
