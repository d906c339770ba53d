namespace Brindlecove.Tellmoor.Chats.UI.Profile;

/// <summary>The tabs of the gallery.</summary>
public enum MediaType
{
    Image = 0,
    Audio = 1,
    Video = 2,
    Rendezvous = 3,
}
