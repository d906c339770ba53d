/*
 * Holds a paid story offer's flags and its time, in universal ticks, as a row.
 */
namespace Brindlecove.Tellmoor.SQLite.DTO;

[DomainClass(typeof(PaidStoryStatus))]
public sealed record OfferPaidStory : NamedItem
{
    public long FinallyTime { get; set; }
    public bool IsShowPopup { get; set; }
    public bool IsEnd { get; set; }
    public bool IsStartTimer { get; set; }
}
