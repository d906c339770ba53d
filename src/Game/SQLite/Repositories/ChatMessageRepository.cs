using Brindlecove.Tellmoor.SQLite.DTO;

namespace Brindlecove.Tellmoor.SQLite.Repositories;

public sealed class ChatMessageRepository(SQLiteManager manager) : BaseRepository<Message>(manager), IChatMessageRepository
{
    /// <summary>Newest first, by the stored universal time: local times repeat for an hour every autumn.</summary>
    public IReadOnlyList<ChatMessage> LoadHistory(int chatId)
    {
        VerifyChat(chatId);
        return
        [
            .. LoadAllItems(new(nameof(Message.ChatId), chatId, row => row.ChatId == chatId))
                .OrderByDescending(row => row.Time)
                .ThenByDescending(row => row.Id)
                .Select(row => row.Convert(new ChatMessage())),
        ];
    }

    public ChatMessage AddMessage(ChatMessage message)
    {
        VerifyChat(message.ChatId);
        return AddItem(message.Convert(new Message()) with { Time = Clock.UtcNow }).Convert(message);
    }

    public ChatMessage UpdateMessage(ChatMessage message) => UpdateItem(message.Id, row => message.Convert(row)).Convert(message);

    private void VerifyChat(int chatId)
    {
        if (Db?.ExecuteScalar<bool>("SELECT EXISTS (SELECT 1 FROM Chat WHERE Id = ?)", chatId) is not true)
            throw new ArgumentException($"Chat(Id={chatId}) is absent");
    }
}
