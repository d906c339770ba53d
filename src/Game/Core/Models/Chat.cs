using System.Text;

namespace Brindlecove.Tellmoor.Core.Models;

/// <summary>
/// A conversation at run time. It never stores itself: whoever changes it does.
/// It changes and compares by value, so it must not be a hash key.
/// </summary>
public sealed record Chat(ChatData Data)
{
    public ChatData Data { get; set; } = Data;
    public StoryConfig? Config { get; private set; }

    /// <summary>The compiled script of the current chapter, once it is loaded.</summary>
    public string? StoryJson { get; set; }

    public int Id => Data.Id;
    public Language Language => Data.Language;
    public bool WaitNewData { get => Data.WaitNewData; set => Data.WaitNewData = value; }
    public bool IsCompleted { get => Data.IsCompleted; set => Data.IsCompleted = value; }
    public string Story { get => Data.Story; set => Data.Story = value; }
    public string? StoryState { get => Data.StoryState; set => Data.StoryState = value; }
    public int StoryPart { get => Data.StoryPart; set => Data.StoryPart = value; }
    public DateTime Offline { get => Data.Offline; set => Data.Offline = value; }
    public int Sympathy { get => Data.Sympathy; set => Data.Sympathy = value; }
    public int Level { get => Data.Level; set => Data.Level = value; }
    public bool StartedChat { get => Data.StartedChat; set => Data.StartedChat = value; }
    public string? LastMessage { get => Data.LastMessage; set => Data.LastMessage = value; }
    public DateTime DateTimeUpdated { get => Data.DateTimeUpdated; set => Data.DateTimeUpdated = value; }

    public string NpcName => Config?.CharacterName ?? Story;
    public GenderContent Gender => Config?.GenderContent ?? GenderContent.Girl;

    /// <summary>Raised after each of the operations below; the property setters raise nothing.</summary>
    public event Action<Chat>? Updated;

    public event Action<Chat>? LevelUpped;

    public void Init(StoryConfig config) => Config = config;

    public int GetCurrentSympathyMax() => StoryConfig.SympathyToComplete(Level);

    public float GetLevelProgress() => (float)Sympathy / GetCurrentSympathyMax();

    /// <summary>Takes note of a shown message. Paid content earns its sympathy only when it is unlocked.</summary>
    public void AddLastMessage(ChatMessage message)
    {
        LastMessage = message.ToLastMessageText();
        DateTimeUpdated = Clock.Now;
        if (!message.IsPaidContent())
            Gain(message.Sympathy);

        Updated.SafeInvoke(this);
    }

    /// <summary>Unlocks content whose price the caller has charged.</summary>
    public void UnlockContent(ChatMessage message)
    {
        if (message.IsPaidContent())
            Gain(message.Sympathy);

        message.UnlockContent();
        Updated.SafeInvoke(this);
    }

    public void AddSympathy(int points)
    {
        Gain(points);
        Updated.SafeInvoke(this);
    }

    public void SetLike(Like like) => AddSympathy(like.Sympathy);

    public void Complete()
    {
        IsCompleted = true;
        Updated.SafeInvoke(this);
    }

    public void MarkAsIncomplete()
    {
        IsCompleted = false;
        Updated.SafeInvoke(this);
    }

    public void ResumeFromCompleted()
    {
        DateTimeUpdated = Clock.Now;
        MarkAsIncomplete();
    }

    /// <summary>Forgets the position and whatever the chat was waiting for there. Messages and sympathy stay.</summary>
    public void RestartChapter()
    {
        StoryState = "";
        Offline = DateTime.MinValue;
        WaitNewData = false;
        MarkAsIncomplete();
    }

    /// <summary>
    /// The time left of the chat's wait; negative once it is over. A wait lasts no longer than it had to go when it began, which is
    /// when the chat was last updated. One that ends further off was begun while the clock was ahead: it starts again from now with
    /// that length, and the update counts as now.
    /// </summary>
    public TimeSpan GetOfflineLeft()
    {
        var left = Offline.GetRemainingTime();
        var length = Clock.ToUtc(Offline) - Clock.ToUtc(DateTimeUpdated);
        if (left <= length || left <= TimeSpan.Zero)
            return left;

        (Offline, DateTimeUpdated) = (Offline.NoFurtherThan(length, $"The wait of {Story}"), Clock.Now);
        return length;
    }

    /// <summary>Begins a wait of that many seconds from now.</summary>
    public void BeginWait(int seconds)
    {
        DateTimeUpdated = Clock.Now;
        SetOfflineTime(Clock.ToLocal(Clock.UtcNow.AddSeconds(seconds)));
    }

    public void SetOfflineTime(DateTime till)
    {
        Offline = till;
        Updated.SafeInvoke(this);
    }

    public void SetWaitNewData(bool wait)
    {
        WaitNewData = wait;
        Updated.SafeInvoke(this);
    }

    /// <summary>Whether the chapter that the chat waits for has been published.</summary>
    public bool IsWithNewPart(Language language) => WaitNewData && !IsWaitingNewPart(language);

    /// <summary>Whether no published chapter follows the current one.</summary>
    public bool IsWaitingNewPart(Language language) =>
        Config?.GetStoryContents(language).ElementAtOrDefault(StoryPart + 1) is not { IsPublished: true };

    public bool CanResumeCompletedScenario(Language language) => IsCompleted && !IsWaitingNewPart(language);

    public RendezvousContent? FindRendezvousConfig(string key, Language language) => Config?.FindRendezvousConfig(key, language);

    public Tag[] GetGenres() => Config?.Tags ?? [];

    /// <summary>The picture that is loaded by now. A missing one is fetched, and <see cref="Updated"/> tells of its arrival.</summary>
    public Sprite? GetAvatar()
    {
        if (Config?.Avatar is not { } avatar)
            return null;

        var wanted = avatar.HasPreview() ? avatar.Preview : avatar.Content;
        if (!wanted.IsLoaded())
            LoadAvatar(avatar).Forget();

        return avatar.Preview.Asset ?? avatar.Content.Asset;
    }

    public async Task<Sprite?> GetFullSizeAvatar() => Config is null ? null : await Config.Avatar.GetImage();

    private async Task LoadAvatar(PreviewContent<Sprite> avatar)
    {
        // Views ask again on every update, so telling them of a failed load would never end.
        if (await avatar.GetImagePreview() is not null)
            Updated.SafeInvoke(this);
    }

    private void Gain(int points)
    {
        // Sympathy may fall below nought, but by no more than the level's threshold, the range that a stored chat holds.
        Sympathy = Saturating.Add(Sympathy, points, "Sympathy", min: -GetCurrentSympathyMax(), sender: this);
        if (Sympathy < GetCurrentSympathyMax())
            return;

        if (Level >= StoryConfig.TopLevel)
        {
            Sympathy = GetCurrentSympathyMax();
            return;
        }

        Level++;
        // The quotient, not the remainder: a new level starts all but empty, however far the old one was passed. Nor does it pass
        // its own threshold, which is the most that a stored chat holds.
        Sympathy = Math.Min(Sympathy / GetCurrentSympathyMax(), GetCurrentSympathyMax());
        LevelUpped.SafeInvoke(this);
    }

    // The script and its state would flood the log.
    private bool PrintMembers(StringBuilder builder)
    {
        builder.Append($"Id = {Id}, Story = {Story}, StoryPart = {StoryPart}, Language = {Language}");
        return true;
    }
}
