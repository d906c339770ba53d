/*
 * Counts the likes and dislikes of one story and remembers in which languages its card was a fake.
 * MatchMixer sorts fakes by SwipeCount, so the least swiped come first.
 */
namespace Brindlecove.Tellmoor.Core.Matches;

/// <summary>How the player has swiped one story.</summary>
public sealed record MatchData : IRepositoryItem
{
    public int Id { get; set; }
    public string Name { get; set; } = "";
    public int LikeCount { get; set; }
    public int DislikeCount { get; set; }
    public DateTime LastUpdateTime { get; set; }

    /// <summary>The languages in which its card was offered before the story existed, as "|English||Russian|".</summary>
    public string? Fake { get; set; }

    /// <summary>
    /// Added as long, because two large counts would overflow int to a negative sum and sort the
    /// story first.
    /// </summary>
    public int SwipeCount => (int)Math.Clamp((long)LikeCount + DislikeCount, int.MinValue, int.MaxValue);

    public void AddLike()
    {
        LikeCount = Saturating.Add(LikeCount, 1, $"Likes of {Name}", sender: this);
        LastUpdateTime = Clock.Now;
    }

    public void AddDislike()
    {
        DislikeCount = Saturating.Add(DislikeCount, 1, $"Dislikes of {Name}", sender: this);
        LastUpdateTime = Clock.Now;
    }

    public bool IsFake(Language language) => Fake?.Contains(Token(language)) == true;

    public void SetFake(bool isFake, Language language)
    {
        // The test keeps a token from being added twice. From null, English gives "|English|", and
        // Russian then "|English||Russian|"; removing English leaves "|Russian|".
        if (isFake != IsFake(language))
            Fake = isFake ? Fake + Token(language) : Fake?.Replace(Token(language), "");
    }

    /// <summary>
    /// The bars make Contains match whole names only.
    /// </summary>
    private static string Token(Language language) => $"|{language}|";
}
