namespace Brindlecove.Tellmoor.Chats;

/// <summary>The script of one chat, with the storing of its messages and position. Until loaded it has no lines or choices.</summary>
public interface IStory
{
    /// <summary>Loads the script of the chat's current chapter at the saved position, in place of the one before.</summary>
    Task LoadStory();

    /// <summary>Moves the chat to the start of its next chapter, whose script is yet to be loaded.</summary>
    void PrepareNextChapter();

    /// <summary>The current line, as a new message.</summary>
    ChatMessage? GetMessage();

    /// <summary>Continues to the next line; false at a choice or the end.</summary>
    Task<bool> NextMessage();

    IReadOnlyList<ChatMessage> GetChoices();

    Task<bool> SelectChoice(int index);

    /// <summary>The stored messages, newest first.</summary>
    Task<IReadOnlyList<ChatMessage>> LoadHistory(int chatId);

    void UpdateMessage(ChatMessage message);

    void AddMessage(ChatMessage message);

    /// <summary>Stores the chat record with the script's position.</summary>
    Task UpdateChat();
}
