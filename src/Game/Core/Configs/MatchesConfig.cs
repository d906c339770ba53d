namespace Brindlecove.Tellmoor.Core.Configs;

/// <summary>The rules of the swipe deck.</summary>
public sealed class MatchesConfig
{
    public int MatchBlockDurationSecs { get; set; }

    /// <summary>The swipes between two blocks, and the size of one chunk of the deck.</summary>
    public int StartAvailableMatchesAmount { get; set; }

    /// <summary>The share of real cards in the opening chunk, from 0 to 1.</summary>
    public float FirstRealStoryProbability { get; set; } = 0.7f;

    /// <summary>The share of real cards in every other chunk, from 0 to 1.</summary>
    public float RealStoryProbability { get; set; } = 0.5f;

    /// <summary>After this many skips a character who was never liked may write first.</summary>
    public int DislikeLimit { get; set; } = 3;

    /// <summary>How long after the last skip that may happen.</summary>
    public int DelayDislikedChatSecs { get; set; } = 900;

    public int MatchesAmountByAds { get; set; }
    public int MatchesAmountByGems { get; set; }
    public int MatchesGemsPrice { get; set; }
}
