namespace Brindlecove.Tellmoor.Core.Rendezvous;

/// <summary>The date engine: keeps a record for each date of each chat, and plays one date at a time.</summary>
public interface IRendezvousService
{
    /// <summary>The active date's chat reached a new sympathy level.</summary>
    event Action<Chat>? LevelUpped;

    /// <summary>A picked message raised the chat's sympathy; gives the level and the progress within it.</summary>
    event Action<int, float>? SympathyChanged;

    /// <summary>The player picked one of several offered messages.</summary>
    event Action<RendezvousMessage>? ChoiceSelected;

    /// <summary>Pays to play a completed date again from its first line.</summary>
    Task<bool> BuyReplay(RendezvousData rendezvous);

    Task ActivateRendezvous(IChatStory chatStory, string name);

    /// <summary>Completes when no activation is running.</summary>
    Task WaitActivation();

    Task Load();

    void UnloadActiveRendezvous();

    /// <summary>The chat's record of the date; null when the date was never opened.</summary>
    RendezvousData? GetRendezvous(IChatStory chatStory, string name);

    Task<Sprite?> GetBackground();

    Task<Sprite?> GetEmotion();

    Task<TellmoorVideo?> GetVideoEmotion();

    Task<AssetReference<AudioClip>?> GetBackgroundMusic();

    /// <summary>Applies and saves the current state and gives its messages.</summary>
    IReadOnlyList<RendezvousMessage> ProcessRendezvousState();

    /// <summary>Whether the active date could not be loaded because what arrived of it could not be read.</summary>
    bool IsActiveDateDamaged { get; }

    /// <summary>False when no wait has begun. The time is negative once the wait is over.</summary>
    bool TryGetOfflineRemaining(out TimeSpan remaining);

    /// <summary>
    /// Charges, takes and saves one of the messages that <see cref="ProcessRendezvousState"/> gave for the current state. False when
    /// nothing was taken, as for a message of a state that has passed or of a date that is no longer the active one.
    /// </summary>
    Task<bool> SelectMessage(RendezvousMessage message);

    Task<Sprite?> GetImage(RendezvousMessage message);

    Task<TellmoorVideo?> GetVideo(RendezvousMessage message);

    /// <summary>Pays for the running offline wait and passes it.</summary>
    Task<bool> TrySkipOffline();
}
