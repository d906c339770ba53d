/*
 * Keeps one list of chat objects over the chat table, filled from the rows on first use. Callers
 * get that live list itself, so a chat added or deleted here also appears in or leaves the lists
 * they already hold.
 */
using Brindlecove.Tellmoor.SQLite.DTO;

namespace Brindlecove.Tellmoor.SQLite.Repositories;

public sealed class ChatRepository(ISavedGame savedGame) : BaseRepository<DTO.Chat>(savedGame), IChatRepository
{
    private readonly List<ChatData> _chats = [];

    public IReadOnlyList<ChatData> GetChats() => LoadChats();

    public Task<ChatData> AddChat(ChatData chat)
    {
        // Loaded before the insert: with an empty list, loading afterwards would read the new row
        // too and make a second object for the same chat.
        var chats = LoadChats();
        AddItem(chat.Convert(new DTO.Chat())).Convert(chat);
        if (!chats.Contains(chat))
            chats.Add(chat);

        return Task.FromResult(chat);
    }

    public ChatData UpdateChat(ChatData chat) => UpdateItem(chat.Id, row => chat.Convert(row)).Convert(chat);

    /// <summary>The schema's cascade takes the chat's messages and dates with it.</summary>
    public Task<bool> DeleteChat(ChatData chat)
    {
        if (GetItem(RowFilter.Id<DTO.Chat>(chat.Id)) is not { } row)
        {
            LogError($"Chat does not exist: {chat}", this);
            return Task.FromResult(false);
        }

        DeleteItem(row);
        // Matched by id, since the caller's object need not be the one in the list.
        _chats.RemoveAll(known => known.Id == chat.Id);
        return Task.FromResult(true);
    }

    private List<ChatData> LoadChats()
    {
        // While there are no chats, each call queries the table again.
        if (_chats.Count == 0)
            _chats.AddRange(LoadAllItems().Select(row => row.Convert(new ChatData())));

        return _chats;
    }
}
