/*
 * Records what a chat reports and leaves the lists for a test to read. Event calls become lines in
 * Events, and achievement counts become entries in Achievements. Dates are looked up in the test
 * database, while the preload methods share one task source that a test can watch and end. The
 * remaining service methods throw, so a call nobody expected shows up as an exception.
 */
namespace Brindlecove.Tellmoor.Tests.Chats;

/// <summary>Analytics, achievements and the date engine, as far as a chat talks to them.</summary>
public sealed class Neighbours(TestDatabase db) : IChatEvents, IAchievementService, IRendezvousService, IRendezvousContentPreloader
{
    /// <summary>
    /// Null until the first Load. A further Load replaces it, and Cancel then completes the newest
    /// one.
    /// </summary>
    private TaskCompletionSource? _datePreload;

    /// <summary>
    /// Empty accessors accept a subscriber and drop it, so the event can be subscribed to but is
    /// not raised.
    /// </summary>
    event Action<AchievementType>? IAchievementService.AchievementUpdated { add { } remove { } }

    event Action<AchievementType>? IAchievementService.AchievementMoveToNextLevel { add { } remove { } }

    event Action<Chat>? IRendezvousService.LevelUpped { add { } remove { } }

    event Action<int, float>? IRendezvousService.SympathyChanged { add { } remove { } }

    event Action<RendezvousMessage>? IRendezvousService.ChoiceSelected { add { } remove { } }

    public List<string> Events { get; } = [];

    public List<AchievementType> Achievements { get; } = [];

    /// <summary>A date's preload runs until it is cancelled.</summary>
    public bool IsPreloadingDate => _datePreload is { Task.IsCompleted: false };

    /// <summary>
    /// StoryPart is written as it stands, counted from zero.
    /// </summary>
    public void ChapterStart(Chat chat) => Events.Add($"start {chat.StoryPart}");

    public void ChapterEnd(Chat chat) => Events.Add($"end {chat.StoryPart}");

    public void StatChatEvent(Chat chat, string stat) => Events.Add($"stat {stat}");

    public void CompletedScenarioResumed(Chat chat) => Events.Add("resumed");

    /// <summary>
    /// An amount of 3 adds three entries, 0 adds none, and a negative amount throws in Repeat.
    /// </summary>
    public void IncreaseAmount(AchievementType type, long amount) => Achievements.AddRange(Enumerable.Repeat(type, (int)amount));

    /// <summary>
    /// Both the chat and the date's name must match; the result is null if there is no such date.
    /// </summary>
    public RendezvousData? GetRendezvous(IChatStory chatStory, string name) =>
        db.Dates.GetAll().FirstOrDefault(date => date.ChatId == chatStory.Id && date.Story == name);

    /// <summary>
    /// The task stays open until Cancel, so awaiting it earlier does not return.
    /// </summary>
    public Task Load(RendezvousConfig rendezvous) => (_datePreload = new()).Task;

    /// <summary>
    /// Without a Load before it there is nothing to wait for, and the completed task lets the
    /// caller go on.
    /// </summary>
    public Task WaitPreload() => _datePreload?.Task ?? Task.CompletedTask;

    /// <summary>
    /// Ends the preload as a success, so waiters continue without an exception. Calling it twice or
    /// before Load does nothing.
    /// </summary>
    public void Cancel() => _datePreload?.TrySetResult();

    Task IAchievementService.Load(AchievementsConfig config) => throw Unexpected();
    IReadOnlyList<AchievementStatus> IAchievementService.GetAllStatuses() => throw Unexpected();
    AchievementStatus IAchievementService.GetAchievementStatus(AchievementType type) => throw Unexpected();
    Task<bool> IAchievementService.TryMoveToNextLevel(AchievementType type) => throw Unexpected();
    bool IAchievementService.SetAdsShown(AchievementType type) => throw Unexpected();
    Task<bool> IRendezvousService.BuyReplay(RendezvousData rendezvous) => throw Unexpected();
    Task IRendezvousService.ActivateRendezvous(IChatStory chatStory, string name) => throw Unexpected();
    Task IRendezvousService.WaitActivation() => throw Unexpected();
    Task IRendezvousService.Load() => throw Unexpected();
    void IRendezvousService.UnloadActiveRendezvous() => throw Unexpected();
    Task<Sprite?> IRendezvousService.GetBackground() => throw Unexpected();
    Task<Sprite?> IRendezvousService.GetEmotion() => throw Unexpected();
    Task<TellmoorVideo?> IRendezvousService.GetVideoEmotion() => throw Unexpected();
    Task<AssetReference<AudioClip>?> IRendezvousService.GetBackgroundMusic() => throw Unexpected();
    IReadOnlyList<RendezvousMessage> IRendezvousService.PeekMessages() => throw Unexpected();
    IReadOnlyList<RendezvousMessage> IRendezvousService.ProcessRendezvousState() => throw Unexpected();
    bool IRendezvousService.TryGetOfflineRemaining(out TimeSpan remaining) => throw Unexpected();
    Task<bool> IRendezvousService.SelectMessage(int index) => throw Unexpected();
    Task<Sprite?> IRendezvousService.GetImage(RendezvousMessage message) => throw Unexpected();
    Task<TellmoorVideo?> IRendezvousService.GetVideo(RendezvousMessage message) => throw Unexpected();
    Task<bool> IRendezvousService.TrySkipOffline() => throw Unexpected();

    /// <summary>
    /// Returns the exception instead of throwing it, so that the one-line members above can use a
    /// throw expression whatever their return type.
    /// </summary>
    private static NotSupportedException Unexpected() => new("A chat has no reason to ask this.");
}
