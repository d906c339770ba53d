namespace Brindlecove.Tellmoor.Chats.UI;

/// <summary>Shows a photo or a video of the chat over the whole screen.</summary>
public interface IChatMessageViewer
{
    Task Show(ChatMessage message);

    void Close();
}
