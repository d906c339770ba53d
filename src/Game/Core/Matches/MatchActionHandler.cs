/*
 * Reports each swipe to the game events and counts it in the repository under the story's name; a
 * like also returns which screen to open next.
 */
namespace Brindlecove.Tellmoor.Core.Matches;

/// <summary>Records swipes, for the analytics and in the story's own record.</summary>
internal sealed class MatchActionHandler(IMatchRepository repository, IGameEvents gameEvents, IPlayer player)
{
    /// <summary>
    /// MatchService calls this for real cards only, hence the fixed IsSuccess.
    /// </summary>
    public MatchActionResult ProcessLike(StoryConfig story)
    {
        gameEvents.Match(true, story);
        repository.AddLike(story.StoryName);
        var next = story.IsRendezvousFirst(player.Language) ? MatchNextAction.OpenRendezvous : MatchNextAction.OpenChat;
        return new(IsSuccess: true, next, story);
    }

    public void ProcessSkip(StoryConfig story)
    {
        gameEvents.Match(false, story);
        repository.AddDislike(story.StoryName);
    }
}
