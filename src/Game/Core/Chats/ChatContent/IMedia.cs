namespace Brindlecove.Tellmoor.Core.Chats.ChatContent;

/// <summary>A photo, voice message, video or date of a story.</summary>
public interface IMedia
{
    string Key { get; }

    /// <summary>The message that shows this medium; null until the story has come to it.</summary>
    ChatMessage? Message { get; }

    bool IsHot { get; }

    MessageType Type { get; }
}
