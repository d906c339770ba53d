namespace Brindlecove.Tellmoor.Core.Repositories;

public interface IChatRepository
{
    IReadOnlyList<ChatData> GetChats();
    Task<ChatData> AddChat(ChatData chat);
    ChatData UpdateChat(ChatData chat);

    /// <summary>Deletes the chat with its messages and dates; false when it is not stored.</summary>
    Task<bool> DeleteChat(ChatData chat);
}
