namespace Brindlecove.Tellmoor.SQLite.DTO;

[DomainClass(typeof(MatchData))]
public sealed record Match : NamedItem
{
    public int LikeCount { get; set; }
    public int DislikeCount { get; set; }
    public long LastUpdateTime { get; set; }
    public string? Fake { get; set; }
}
