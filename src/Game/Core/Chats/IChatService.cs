namespace Brindlecove.Tellmoor.Core.Chats;

/// <summary>The registry of the player's chats, and the keeper of the one chat that is running.</summary>
public interface IChatService
{
    /// <summary>A new chat story is active. The old one is disposed before the new one is built, so the first argument is null.</summary>
    event Action<IChatStory?, IChatStory>? ActiveChatChanged;

    /// <summary>A new list of the chats in the player's language.</summary>
    IReadOnlyList<Chat> Chats { get; }

    IChatStory? ActiveChat { get; }

    Task WaitUntilInitialized();

    Task Load();

    IReadOnlyList<StoryConfig> GetAllStories();

    /// <summary>Makes the story's chat the active one, creating it on first use. Null for an unknown story.</summary>
    Task<IChatStory?> ActivateChat(string story);

    /// <summary>The story's chat in the player's language. A new one is stored before this returns, but not made active.</summary>
    Task<Chat> GetOrCreateChat(StoryConfig config);

    /// <summary>Disposes the active chat story if it runs this chat.</summary>
    void DeactivateChat(Chat chat);

    /// <summary>Finds a chat of any language.</summary>
    Chat? GetChat(int chatId);

    void DeleteChat(Chat chat);
}
