namespace Brindlecove.Tellmoor.Chats.ChatContent;

/// <summary>An authored entry of a story, with the message that shows it in one chat.</summary>
public sealed record Media<T>(IContentBase<T> Content) : IMedia where T : class
{
    public ChatMessage? Message { get; set; }

    public string Key => ((INamedContent)Content).GetName();

    public bool IsHot => Content is PreviewNamedContent<T> { IsHot: true };

    public MessageType Type => this switch
    {
        Media<Sprite> => MessageType.Image,
        Media<AudioClip> => MessageType.Audio,
        Media<VideoClip> => MessageType.Video,
        Media<RendezvousConfig> => MessageType.Date,
        _ => throw new NotSupportedException($"{GetType().Name} is not supported here"),
    };
}
