namespace Brindlecove.Tellmoor.Chats.UI;

/// <summary>Opens the character's full-size picture. It has no look: lay it over an avatar.</summary>
public sealed class ChatAvatarButton : Button
{
    public ChatAvatarButton(IImageViewer imageViewer, IChatStory chatStory)
    {
        Clicked += () => imageViewer.Show(chatStory.Chat.GetFullSizeAvatar(), animated: true).Forget();
        this.WithFeedback();
    }
}
