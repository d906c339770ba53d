namespace Brindlecove.Tellmoor.Chats.UI.Messages;

/// <summary>A text of either side, and the stand-in for every kind of message that has no view of its own.</summary>
public sealed class TextMessageItem(MessageContext context, ILocalization loc, IPlayer player) : BaseMessageItem(context)
{
    private string DisplayText => Message.Type is MessageType.OutgoingText or MessageType.Text or MessageType.YourFirstMessage
        ? Message.Data.WithPlayerName(player.PlayerNameOrNickname(Context.Chat.Gender, loc))
        : "message";

    protected override BubbleItem OnInit()
    {
        var style = Message.IsSingleEmoji() ? Theme.Body with { Size = 2 * Theme.Body.Size } : Theme.Body;
        return new BubbleItem(Context, new Label(DisplayText, style).AsLiteral().Padded((36, 23)));
    }

    protected override void AfterShowContent()
    {
        if (Message.IsFakeTyping())
            ResizeTo(0).OnKill(Vanish);
        else
            base.AfterShowContent();
    }

    /// <summary>The character started to type and thought better of it: nothing stays, not even the row.</summary>
    private void Vanish()
    {
        base.AfterShowContent();
        Parent?.Destroy();
    }
}
