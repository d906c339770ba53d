namespace Brindlecove.Tellmoor.Core.Chats;

/// <summary>One running chat, as screens and services see it. Once disposed it plays, charges and saves nothing.</summary>
public interface IChatStory : IDisposable
{
    /// <summary>A new message, or the chapter-end choice (which is not stored) when the next chapter has begun.</summary>
    event Action<ChatMessage>? AddMessage;

    /// <summary>An offline wait was skipped, and the script has played on.</summary>
    event Action<Chat>? CanceledNpcOffline;

    event Action? ChapterChanged;

    Chat Chat { get; }

    IChatContentService ContentService { get; }

    IAdultContentService AdultContentService { get; }

    IChatSympathy SympathyService { get; }

    int Id { get; }

    string Story { get; }

    string NpcName { get; }

    Language Language { get; }

    GenderContent Gender { get; }

    /// <summary>The live list, newest first; empty until <see cref="LoadMessages"/> has run.</summary>
    IReadOnlyList<ChatMessage> Messages { get; }

    Task Init();

    /// <summary>Loads the script and the history, once. Nothing can be played before.</summary>
    Task<IReadOnlyList<ChatMessage>> LoadMessages();

    /// <summary>
    /// Plays on to the next choices: the player's answers, or the one special choice at which the chat waits.
    /// Empty while the character is offline and right after a chapter change.
    /// </summary>
    Task<IReadOnlyList<ChatMessage>> PlayToChoices();

    /// <summary>The choices that stand now, without playing.</summary>
    IReadOnlyList<ChatMessage> GetCurrentChoices();

    /// <summary>Whether the player can pay; when not, the player's gems-required event is raised. Charges nothing.</summary>
    bool RequestSelectChoice(int cost);

    /// <summary>Charges and takes one of the current choices and adds the lines that follow. False when nothing was chosen.</summary>
    Task<bool> SelectChoice(int index);

    /// <summary>Stores the chat if its script stands at a choice.</summary>
    Task<bool> SaveState();

    /// <summary>Pays to skip the running offline wait; <see cref="CanceledNpcOffline"/> tells of success.</summary>
    void TryUnlockOffline();

    int OfflineUnlockCost();
}
