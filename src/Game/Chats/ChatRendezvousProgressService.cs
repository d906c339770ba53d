/*
 * Works out how far a chat has come towards its next date and reports changes. Each added message
 * leads through OnAddMessage and GetSnapshot to Compute, which finds the current script line, and
 * Measure, which turns it into a share. The last snapshot of each chat is remembered by chat id,
 * so ProgressChanged is raised just when the result differs.
 */
namespace Brindlecove.Tellmoor.Chats;

/// <summary>Measures the way to the next date by the line numbers that scripts put on their messages and chapters on their dates.</summary>
public sealed class ChatRendezvousProgressService : IChatRendezvousProgressService, IDisposable
{
    // A full bar hides itself, which it must not do while its date is still a chapter away.
    private const float AlmostThere = 0.999f;

    private readonly Dictionary<int, ChatProgressSnapshot> _lastSnapshots = [];
    private readonly IDisposable _addMessageSub;

    public ChatRendezvousProgressService(ISubscriber<AddMessageEvent> addMessage) => _addMessageSub = addMessage.Subscribe(OnAddMessage);

    public event Action<ChatProgressSnapshot>? ProgressChanged;

    public ChatProgressSnapshot GetSnapshot(IChatStory chatStory) => _lastSnapshots[chatStory.Id] = Compute(chatStory);

    public void Dispose() => _addMessageSub.Dispose();

    private void OnAddMessage(AddMessageEvent added)
    {
        // The old snapshot must be read before GetSnapshot, which overwrites it; in the other
        // order the two would be equal and no change would be reported.
        var before = _lastSnapshots.GetValueOrDefault(added.ChatStory.Id);
        var snapshot = GetSnapshot(added.ChatStory);
        if (snapshot != before)
            ProgressChanged.SafeInvoke(snapshot);
    }

    private ChatProgressSnapshot Compute(IChatStory chatStory)
    {
        var chat = chatStory.Chat;
        if (chat.Config is null)
        {
            LogError($"Config is null for {chat.Id}!", this);
            return ChatProgressSnapshot.Hidden(chat.Id);
        }

        var chapters = chat.Config.GetStoryContents(chat.Language);
        if (chat.StoryPart < 0 || chat.StoryPart >= chapters.Count)
        {
            LogError($"Invalid part index {chat.StoryPart} for {chat.Id}!", this);
            return ChatProgressSnapshot.Hidden(chat.Id);
        }

        // Messages are newest first, so this is the latest line reached. A chat without messages
        // falls back to the line of its first choice, and with neither the bar is hidden.
        var line = chatStory.Messages.FirstOrDefault()?.Line ?? chatStory.GetCurrentChoices().FirstOrDefault()?.Line;
        return line is not null && Measure(chapters, chat.StoryPart, line.Value) is var (date, progress)
            ? new ChatProgressSnapshot(chat.Id, IsVisible: progress < 1, progress, date.GetName())
            : ChatProgressSnapshot.Hidden(chat.Id);
    }

    private static (RendezvousContent Date, float Progress)? Measure(IReadOnlyList<StoryContent> chapters, int part, int line)
    {
        var chapter = chapters[part];
        var passed = chapter.Dates.Select(date => date.Line).Where(at => at < line).Append(0).Max();
        float ShareUpTo(int target) => Math.Clamp((float)(line - passed) / Math.Max(target - passed, 1), 0, 1);

        if (chapter.Dates.Where(date => date.Line >= line).MinBy(date => date.Line) is { } next)
            return (next, ShareUpTo(next.Line));

        return chapters.Skip(part + 1).FirstOrDefault(later => later.Dates.Count > 0)?.Dates.MinBy(date => date.Line) is { } distant
            ? (distant, Math.Min(ShareUpTo(chapter.TotalLines + distant.Line), AlmostThere))
            : null;
    }
}
