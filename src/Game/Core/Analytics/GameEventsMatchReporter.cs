/*
 * Reports swipes on story cards, their undoing, and entering or leaving the match blocker. Each
 * event starts from the builder's base parameters, and Swipe gives the same "like" or "skip"
 * wording to a match and to its undo.
 */
using Brindlecove.Tellmoor.Analytics;

namespace Brindlecove.Tellmoor.Core.Analytics;

internal sealed class GameEventsMatchReporter(IAnalyticsSender sender, GameEventsParamBuilder builder, IStories stories)
{
    public void Match(bool like, StoryConfig? storyConfig)
    {
        // A swipe without a story config sends nothing and logs nothing.
        if (storyConfig is null)
            return;

        // Both fake and haveRendezvous are worked out for the player's current language, so one
        // story can report differently after a language change.
        sender.LogEvent("match", builder.CreateBaseParameters()
            .With("action", Swipe(like))
            .With("name", storyConfig.StoryName)
            .With("fake", !stories.IsValidStory(storyConfig, builder.CurrentLanguage))
            .With("haveRendezvous", stories.HasRendezvous(storyConfig, builder.CurrentLanguage)));
    }

    public void EnterMatchBlocker() => sender.LogEvent("matchblocker", builder.CreateBaseParameters().With("action", "enter"));

    public void LeaveMatchBlocker(GameEvents.BlockerLeaveType type) =>
        sender.LogEvent("matchblocker", builder.CreateBaseParameters().With("action", "leave").WithLowerCase("type", type));

    public void MatchUndo(bool prevWasLike, string previousStoryName, string currentStoryName) =>
        sender.LogEvent("match_undo", builder.CreateBaseParameters()
            .With("previous_story", previousStoryName)
            .With("previous_action", Swipe(prevWasLike))
            .With("current_story", currentStoryName));

    private static string Swipe(bool like) => like ? "like" : "skip";
}
