/*
 * Holds one chat message as a row, its likes kept as text.
 */
namespace Brindlecove.Tellmoor.SQLite.DTO;

[DomainClass(typeof(ChatMessage))]
public sealed record Message : BaseItem
{
    public int ChatId { get; set; }
    public long Time { get; set; }
    public MessageType Type { get; set; }
    public long Cost { get; set; }
    public long Hold { get; set; }
    public long Sympathy { get; set; }
    /// <summary>
    /// Empty when the message has no like, since the column takes no null.
    /// </summary>
    public string Like { get; set; } = "";
    public string Likes { get; set; } = "";
    public string Data { get; set; } = "";
}
