/*
 * Answers the chat story contract with the wrapped chat's own fields and otherwise with fixed,
 * empty or default results. A view can thus read the name, language and gender, while nothing is
 * played, charged or stored. The only state is the chat itself, so the calls need no order and
 * disposal has nothing to release.
 */
namespace Brindlecove.Tellmoor.Core.Chats;

/// <summary>Wraps a bare chat for views that need a chat story where no script may run, such as a notification's message.</summary>
public sealed class DummyChatStory(Chat chat) : IChatStory
{
    /// <summary>
    /// The empty accessors discard the handler, so a subscriber is not kept alive by this object
    /// and needs no unsubscribing.
    /// </summary>
    public event Action<ChatMessage>? AddMessage { add { } remove { } }

    public event Action<Chat>? CanceledNpcOffline { add { } remove { } }

    public event Action? ChapterChanged { add { } remove { } }

    public Chat Chat => chat;

    public IChatContentService ContentService => DummyChatContentService.Default;

    public IAdultContentService AdultContentService => DummyAdultContentService.Default;

    public IChatSympathy SympathyService => DummyChatSympathy.Default;

    public int Id => chat.Id;

    public string Story => chat.Story;

    public string NpcName => chat.NpcName;

    public Language Language => chat.Language;

    public GenderContent Gender => chat.Gender;

    public IReadOnlyList<ChatMessage> Messages => [];

    public static DummyChatStory Create(Chat chat) => new(chat);

    public Task Init() => Task.CompletedTask;

    public Task<IReadOnlyList<ChatMessage>> LoadMessages() => Task.FromResult(Messages);

    public Task<IReadOnlyList<ChatMessage>> PlayToChoices() => Task.FromResult(GetCurrentChoices());

    public IReadOnlyList<ChatMessage> GetCurrentChoices() => [];

    public bool RequestSelectChoice(int cost) => false;

    public Task<bool> SelectChoice(int index) => Task.FromResult(false);

    /// <summary>
    /// True although nothing is written, so a caller sees no failed save.
    /// </summary>
    public Task<bool> SaveState() => Task.FromResult(true);

    public void TryUnlockOffline()
    {
    }

    public int OfflineUnlockCost() => -1;

    public void Dispose()
    {
    }
}
