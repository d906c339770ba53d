namespace Brindlecove.Tellmoor.Core.Achievements;

/// <summary>An authored goal. Its title and text are text keys, and each array has one entry for each level.</summary>
public sealed record Achievement
{
    public string Title { get; init; } = "";
    public AchievementType Type { get; init; }
    public string Text { get; init; } = "";

    /// <summary>The targets; their number is the number of levels.</summary>
    public int[] Amounts { get; init; } = [];

    public int[] Rewards { get; init; } = [];

    /// <summary>Whether the level asks for a rewarded video before its claim.</summary>
    public bool[] ShowAds { get; init; } = [];

    public AssetReference<Sprite>[] Icons { get; init; } = [];
}
