namespace Brindlecove.Tellmoor.Chats.UI.Profile;

/// <summary>The part of a gallery tile that depends on the kind of its medium.</summary>
public interface IMediaItem
{
    /// <summary>Shows the medium as it is now; called again whenever its message changes.</summary>
    void Init();

    void ProcessClick() { }

    void ProcessLockedContentClick() { }
}
