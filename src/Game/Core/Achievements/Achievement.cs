namespace Brindlecove.Tellmoor.Core.Achievements;

/// <summary>An authored goal. Its title and text are text keys, and each array has one entry for each level.</summary>
public sealed record Achievement
{
    public string Title { get; set; } = "";
    public AchievementType Type { get; set; }
    public string Text { get; set; } = "";

    /// <summary>The targets; their number is the number of levels.</summary>
    public int[] Amounts { get; set; } = [];

    public int[] Rewards { get; set; } = [];

    /// <summary>Whether the level asks for a rewarded video before its claim.</summary>
    public bool[] ShowAds { get; set; } = [];

    public AssetReference<Sprite>[] Icons { get; set; } = [];
}
