using Brindlecove.Tellmoor.Chats.UI.Profile;

namespace Brindlecove.Tellmoor.Play;

public sealed partial class Driver
{
    /// <summary>Begins a chat off the screen and takes its first answer that many times, sitting out every wait.</summary>
    public IChatStory PlayOffScreen(string story, int answers = 0)
    {
        var chatStory = Run(Get<IChatService>().ActivateChat(story))!;
        Run(chatStory.LoadMessages());
        for (var answered = 0; ; answered++)
        {
            while (Run(chatStory.PlayToChoices()) is [] or [{ Type: MessageType.Offline }])
                Clock.Advance(TimeSpan.FromMinutes(10));
            if (answered == answers)
                return chatStory;
            Run(chatStory.SelectChoice(0));
        }
    }

    /// <summary>Goes from wherever the game is into the chat, and from its header into the character's profile.</summary>
    public ProfileController VisitProfile(string story)
    {
        OpenChat(story).Tap<ChatItem>();
        var profile = Find<ProfileController>();
        Pass(0.5);
        return profile;
    }

    public MediaItem Tile(string key) => Find<MediaItem>(tile => tile.Media.Key == key);
}
