/*
 * Holds the progress of one chat's story as a row, converted to and from ChatData.
 */
namespace Brindlecove.Tellmoor.SQLite.DTO;

[DomainClass(typeof(ChatData))]
public sealed record Chat : BaseItem
{
    public bool WaitNewData { get; set; }
    public bool IsCompleted { get; set; }
    public string Story { get; set; } = "";
    public string? StoryState { get; set; }
    public long StoryPart { get; set; }
    public long Offline { get; set; }
    /// <summary>
    /// Bounded on reading by a threshold that depends on Level, so a damaged Level can narrow or
    /// widen what is accepted here.
    /// </summary>
    public long Sympathy { get; set; }
    public long Level { get; set; }
    public bool StartedChat { get; set; }
    public string? LastMessage { get; set; }
    public long DateTimeUpdated { get; set; }
    public Language Language { get; set; }
}
