namespace Brindlecove.Tellmoor.SQLite.DTO;

[DomainClass(typeof(ChatMessage))]
public sealed record Message : BaseItem
{
    public int ChatId { get; set; }
    public long Time { get; set; }
    public MessageType Type { get; set; }
    public int Cost { get; set; }
    public int Hold { get; set; }
    public int Sympathy { get; set; }
    public string Like { get; set; } = "";
    public string Likes { get; set; } = "";
    public string Data { get; set; } = "";
}
