/*
 * Takes reports of match swipes, their undoing and deep-link outcomes; a swipe may lack its story.
 */
namespace Brindlecove.Tellmoor.Core.Analytics;

public interface IGameEvents
{
    void Match(bool like, StoryConfig? storyConfig);

    void MatchUndo(bool prevWasLike, string previousStoryName, string currentStoryName);

    void DeepLink(string deepLink, IReadOnlyDictionary<string, string> deepLinkParameters, bool success);
}
