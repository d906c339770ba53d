using System.Diagnostics.CodeAnalysis;

namespace Brindlecove.Tellmoor.Core.Services;

/// <summary>Every story that the game knows, by name.</summary>
public interface IStories
{
    bool Initialized { get; }

    Task WaitUntilInitialized();
    Task Load(IEnumerable<StoryConfig> stories);

    /// <summary>Enumerates in the authored order.</summary>
    IReadOnlyDictionary<string, StoryConfig> GetStories();

    bool TryGetValue(string storyName, [NotNullWhen(true)] out StoryConfig? config);

    /// <summary>Whether the story can be played in that very language.</summary>
    bool IsValidStory(string storyName, Language language);

    /// <inheritdoc cref="IsValidStory(string, Language)"/>
    bool IsValidStory(StoryConfig config, Language language);

    bool HasRendezvous(StoryConfig config, Language language);
}
