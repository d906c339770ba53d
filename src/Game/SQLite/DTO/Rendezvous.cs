/*
 * Holds the state of one rendezvous as a row that points to its chat through ChatId. Its values
 * pass to and from RendezvousData without conversion or range checks.
 */
namespace Brindlecove.Tellmoor.SQLite.DTO;

[DomainClass(typeof(RendezvousData))]
public sealed record Rendezvous : BaseItem
{
    public int ChatId { get; set; }
    public string Story { get; set; } = "";
    public string StoryJson { get; set; } = "";
    public string StoryState { get; set; } = "";
    public string Background { get; set; } = "";
    public string LastEmotion { get; set; } = "";
    public RendezvousMessageType LastMessageType { get; set; }
    public string LastMessage { get; set; } = "";
    public bool IsCompleted { get; set; }
    public bool IsCompletedAtLeastOnce { get; set; }
}
