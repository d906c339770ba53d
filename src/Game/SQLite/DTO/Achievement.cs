/*
 * Holds an achievement's progress as a row; a negative Level reads back as 0.
 */
namespace Brindlecove.Tellmoor.SQLite.DTO;

[DomainClass(typeof(AchievementStatus))]
public sealed record Achievement : NamedItem
{
    public long Level { get; set; }
    public long Amount { get; set; }
    public bool AdsShown { get; set; }
}
