/*
 * Offers the date at which the chat waits and opens it on a tap. SetActive stores the date's name
 * from the message and shows its card; OpenRendezvous later uses that name, slides the chat panel
 * away and hands over to the opener.
 */
using Brindlecove.Tellmoor.Rendezvous.UI;
namespace Brindlecove.Tellmoor.Chats.UI;

/// <summary>Stands in the place of the answers while the chat waits at a date.</summary>
public sealed class RendezvousPanel : Node
{
    private readonly IChatStory _chatStory;
    private readonly RendezvousOpener _rendezvousOpener;
    private readonly UiConfig _uiConfig;
    private readonly DateCard _card;
    private string _rendezvousName = "";

    public RendezvousPanel(IChatStory chatStory, RendezvousOpener rendezvousOpener, UiConfig uiConfig)
    {
        (_chatStory, _rendezvousOpener, _uiConfig, Active) = (chatStory, rendezvousOpener, uiConfig, false);
        Add(_card = new DateCard(Buttons.Primary("Chat.GoOnDate", () => OpenRendezvous().Forget()), Theme.Radius).Tall(420));
    }

    /// <summary>Shows the panel for a date of this chat, and hides it for any other choice.</summary>
    public void SetActive(ChatMessage? message)
    {
        if (message is not { Type: MessageType.Date })
        {
            Active = false;
        }
        else if (message.ChatId != _chatStory.Id)
        {
            // Only logged: the panel keeps the visibility and date it had before.
            LogError($"ChatId mismatch: {_chatStory.Id} != {message.ChatId}", this);
        }
        else
        {
            (_rendezvousName, Active) = (message.Data, true);
            _card.Show(message, _chatStory.ContentService);
        }
    }

    private async Task OpenRendezvous()
    {
        // Checked before the chat panel is hidden, so a second tap changes nothing.
        if (_rendezvousOpener.IsOpening)
            return;
        var chatPanel = GetInParents<ChatPanel>();
        chatPanel?.ShowPanel(false, _uiConfig.ScreenAppearanceSecs);
        try
        {
            await _rendezvousOpener.Open(_chatStory, _rendezvousName, "rendezvous_chat_panel");
        }
        catch when (Exists)
        {
            // A failed opening leaves the player in the chat, so its panel must come back. If this
            // node is gone the filter doesn't match, and the exception passes on untouched.
            chatPanel?.ShowPanel(true, _uiConfig.ScreenAppearanceSecs, AnimationDirection.Left);
            throw;
        }
    }
}
