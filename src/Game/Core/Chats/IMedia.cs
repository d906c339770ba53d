namespace Brindlecove.Tellmoor.Core.Chats;

/// <summary>One picture, voice message, video or date of a chat, as the screens see it.</summary>
public interface IMedia
{
    /// <summary>The name of the authored entry.</summary>
    string Key { get; }

    /// <summary>The message that shows it; null while the story has not come to it.</summary>
    ChatMessage? Message { get; }

    bool IsHot { get; }

    MessageType Type { get; }
}
