namespace Brindlecove.Tellmoor.Core.Matches;

/// <summary>What came of a like.</summary>
/// <param name="IsSuccess">A real card was liked.</param>
/// <param name="Story">The card that was on top.</param>
public sealed record MatchActionResult(bool IsSuccess, MatchNextAction NextAction, StoryConfig? Story);

public enum MatchNextAction
{
    None = 0,
    OpenRendezvous = 1,
    OpenChat = 2,
}
