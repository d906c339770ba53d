namespace Brindlecove.Tellmoor.Core.Chats;

/// <summary>How far a conversation has come toward its next date.</summary>
public interface IChatRendezvousProgressService
{
    /// <summary>A new message, in any chat, changed that chat's snapshot.</summary>
    event Action<ChatProgressSnapshot>? ProgressChanged;

    ChatProgressSnapshot GetSnapshot(IChatStory chatStory);
}

/// <param name="Progress">From 0 at the last date passed, or the chapter's start, to 1 at the next date.</param>
public sealed record ChatProgressSnapshot(int ChatId, bool IsVisible, float Progress, string TargetDateName)
{
    public static ChatProgressSnapshot Hidden(int chatId) => new(chatId, false, 0, "");
}
