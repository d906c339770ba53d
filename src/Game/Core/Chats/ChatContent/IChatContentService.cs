namespace Brindlecove.Tellmoor.Core.Chats.ChatContent;

/// <summary>
/// The media of one running chat. The type argument of a load picks the list: <see cref="Sprite"/>, <see cref="AudioClip"/>,
/// <see cref="VideoClip"/> or <see cref="RendezvousConfig"/>. A load that fails is logged and gives nothing.
/// </summary>
public interface IChatContentService
{
    IReadOnlyList<IMedia> Images { get; }

    IReadOnlyList<IMedia> Audios { get; }

    IReadOnlyList<IMedia> Videos { get; }

    IReadOnlyList<IMedia> Rendezvous { get; }

    /// <summary>Lists the media of all chapters and starts warming them up.</summary>
    Task Init();

    /// <summary>Completes when the warm-up has come far enough for a date to open.</summary>
    Task WaitPreload();

    /// <summary>Charges a locked message's price and unlocks it.</summary>
    Task<bool> BuyContent(ChatMessage message);

    Task<T?> LoadContent<T>(ChatMessage message) where T : class;

    void UnloadContent<T>(ChatMessage message) where T : class;

    Task<Sprite?> LoadPreview<T>(ChatMessage message) where T : class;

    Task<TellmoorVideo> LoadVideo(ChatMessage message);

    /// <summary>Attaches a message to the medium that it names.</summary>
    void AddMessage(ChatMessage message);

    /// <summary>Stops the warm-up, releases every asset and empties the lists.</summary>
    void ClearContent();

    /// <summary>Stops only the warm-up.</summary>
    void CancelLoad();
}
