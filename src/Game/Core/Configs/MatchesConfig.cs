namespace Brindlecove.Tellmoor.Core.Configs;

/// <summary>The rules of the swipe deck.</summary>
public sealed class MatchesConfig
{
    public int MatchBlockDurationSecs { get; init; }

    /// <summary>The swipes between two blocks, and the size of one chunk of the deck.</summary>
    public int StartAvailableMatchesAmount { get; init; }

    /// <summary>The share of real cards in the opening chunk, from 0 to 1.</summary>
    public float FirstRealStoryProbability { get; init; } = 0.7f;

    /// <summary>The share of real cards in every other chunk, from 0 to 1.</summary>
    public float RealStoryProbability { get; init; } = 0.5f;

    /// <summary>After this many skips a character who was never liked may write first.</summary>
    public int DislikeLimit { get; init; } = 3;

    /// <summary>How long after the last skip that may happen.</summary>
    public int DelayDislikedChatSecs { get; init; } = 900;

    public int MatchesAmountByAds { get; init; }
    public int MatchesAmountByGems { get; init; }
    public int MatchesGemsPrice { get; init; }
}
