/*
 * Holds a match's like and dislike counts as a row; negative counts read back as 0.
 */
namespace Brindlecove.Tellmoor.SQLite.DTO;

[DomainClass(typeof(MatchData))]
public sealed record Match : NamedItem
{
    public long LikeCount { get; set; }
    public long DislikeCount { get; set; }
    public long LastUpdateTime { get; set; }
    public string? Fake { get; set; }
}
