/*
 * Turns a message into a running view: it makes the message's context, passes it to the creator
 * for that kind, puts the view into the given row and starts it. MessageRow calls this when a row
 * comes into sight.
 */
namespace Brindlecove.Tellmoor.Chats.UI.Messages;

public abstract partial class BaseMessageItem
{
    /// <summary>Builds the view for a message's kind, and starts it.</summary>
    public sealed class Factory(
        Func<ChatMessage, IChatStory, MessageContext> contextOf,
        Func<MessageContext, ImageMessageItem> image,
        Func<MessageContext, AudioMessageItem> audio,
        Func<MessageContext, VideoMessageItem> video,
        Func<MessageContext, RendezvousMessageItem> rendezvous,
        Func<MessageContext, TextMessageItem> text)
    {
        public BaseMessageItem Create(
            ChatMessage message, IChatStory chatStory, bool animatedAppearance, Action? animatedShowContentCallback, Node messageContainer)
        {
            var context = contextOf(message, chatStory);
            // A type without a case of its own is shown as text.
            BaseMessageItem view = message.Type switch
            {
                MessageType.Image => image(context),
                MessageType.Audio => audio(context),
                MessageType.Video => video(context),
                MessageType.Date => rendezvous(context),
                _ => text(context),
            };
            // The view joins the row before Init, which builds the bubble and may start the
            // growth.
            view.AddedTo(messageContainer).Init(animatedAppearance, animatedShowContentCallback);
            return view;
        }
    }
}
