namespace Brindlecove.Tellmoor.Core.Matches;

/// <summary>
/// The swipe deck. A card is real when its story can be played in the player's language;
/// a fake one looks the same, but liking it only moves on.
/// </summary>
public interface IMatchService
{
    /// <summary>The deck, top card first.</summary>
    IReadOnlyList<StoryConfig> MatchStories { get; }

    MatchesConfig Config { get; }

    /// <summary>The swipes are used up. Raised with the end of the block, in universal time.</summary>
    event Action<DateTime>? MatchBlock;

    /// <summary>A block was ended by an ad or by gems. One that runs out raises nothing.</summary>
    event Action? CanceledMatchBlock;

    event Action? UndoStateChanged;

    /// <summary>Builds the deck anew, at the start and after a change of language.</summary>
    Task Load(MatchesConfig config);

    void RestoreQueue();
    StoryConfig? GetCurrentMatch();
    StoryConfig? GetNextMatch();

    void Skip();
    MatchActionResult Like();

    bool CanUndo { get; }

    /// <summary>Whether the swipe that can be undone was the like of a fake card.</summary>
    bool LastSwipeWasLike { get; }

    void Undo();

    /// <summary>To be called once the ad has paid its reward.</summary>
    bool UnblockByAds();

    Task<bool> UnblockByGems();
    bool IsBlocked();
    TimeSpan GetBlockDurationTime();

    /// <summary>The dates of the top card.</summary>
    RendezvousInfo GetRendezvousInfo();
}

public interface IDesiredFirstMatch
{
    /// <summary>Keeps a story on top of the deck until it is swiped. An empty name drops the wish.</summary>
    void SetDesiredFirstMatch(string? storyName);
}
