using Brindlecove.Tellmoor.Chats.UI;
using Brindlecove.Tellmoor.Chats.UI.Profile;

namespace Brindlecove.Tellmoor.Play;

public sealed partial class Driver
{
    /// <summary>Goes from wherever the game is into the chat, and from its header into the character's profile.</summary>
    public CharacterProfileController VisitProfile(string story)
    {
        OpenChat(story).Tap<ChatItem>();
        var profile = Find<CharacterProfileController>();
        Pass(0.5);
        return profile;
    }

    public MediaItem Tile(string key) => Find<MediaItem>(tile => tile.Media.Key == key);
}
