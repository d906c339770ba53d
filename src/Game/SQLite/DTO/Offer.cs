/*
 * Holds an offer's flags and its time, in universal ticks, as a row.
 */
namespace Brindlecove.Tellmoor.SQLite.DTO;

[DomainClass(typeof(OfferStatus))]
public sealed record Offer : NamedItem
{
    public long FinallyTime { get; set; }
    public bool IsShow { get; set; }
    public bool IsEnd { get; set; }
    public bool IsStartTimer { get; set; }
}
