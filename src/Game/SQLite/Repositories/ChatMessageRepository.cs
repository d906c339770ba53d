using Brindlecove.Tellmoor.SQLite.DTO;

namespace Brindlecove.Tellmoor.SQLite.Repositories;

public sealed class ChatMessageRepository(ISavedGame savedGame) : BaseRepository<Message>(savedGame), IChatMessageRepository
{
    /// <summary>
    /// Newest first, in the order in which the messages were stored. Their times cannot tell: a clock that is set back, a time sync
    /// or the repeated autumn hour gives a later message an earlier time.
    /// </summary>
    public IReadOnlyList<ChatMessage> LoadHistory(int chatId)
    {
        VerifyChat(chatId);
        return
        [
            .. LoadAllItems(new(nameof(Message.ChatId), chatId, row => row.ChatId == chatId))
                .Reverse()
                .Select(row => row.Convert(new ChatMessage())),
        ];
    }

    public ChatMessage AddMessage(ChatMessage message)
    {
        VerifyChat(message.ChatId);
        return AddItem(message.Convert(new Message()) with { Time = StoredTime.ToTicks(Clock.UtcNow) }).Convert(message);
    }

    public ChatMessage UpdateMessage(ChatMessage message) => UpdateItem(message.Id, row => message.Convert(row)).Convert(message);

    private void VerifyChat(int chatId)
    {
        if (Db?.ExecuteScalar<bool>("SELECT EXISTS (SELECT 1 FROM Chat WHERE Id = ?)", chatId) is not true)
            throw new ArgumentException($"Chat(Id={chatId}) is absent");
    }
}
