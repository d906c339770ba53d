using Brindlecove.Tellmoor.Chats.UI.Profile;

namespace Brindlecove.Tellmoor.Chats.UI;

/// <summary>The chat and the character's profile, which slide in turn. What drives them sits outside both, and so never stops.</summary>
public sealed class ChatScreen : Node
{
    public ChatScreen(ChatPanel chat, CharacterProfileController profile, ChatController controller, ChatScreenNavigation navigation)
    {
        Add([chat, profile]);
        Add(navigation);
        Add(controller);

        chat.Back += navigation.Back;
        chat.Header.Chosen += _ => navigation.OpenProfile();
        chat.ShopButton.Clicked += navigation.OpenShop;
        chat.ComingSoon.MatchesRequested += navigation.OpenMatches;
        chat.StoryEnd.MatchesRequested += navigation.OpenMatches;
        profile.Back += navigation.Back;
        profile.ShopButton.Button.Clicked += navigation.OpenShop;
        profile.Unmatch += navigation.Unmatch;
    }
}
