namespace Brindlecove.Tellmoor.Core.Repositories;

public interface IChatMessageRepository
{
    /// <summary>The chat's messages, newest first.</summary>
    IReadOnlyList<ChatMessage> LoadHistory(int chatId);

    /// <summary>Stores the message, which receives its id and the current time.</summary>
    ChatMessage AddMessage(ChatMessage message);

    ChatMessage UpdateMessage(ChatMessage message);
}
