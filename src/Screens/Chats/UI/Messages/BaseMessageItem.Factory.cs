using Autofac;

namespace Brindlecove.Tellmoor.Chats.UI.Messages;

public abstract partial class BaseMessageItem
{
    /// <summary>Builds the view for a message's kind under a container, and starts it.</summary>
    public sealed class Factory(IComponentContext scope, Func<ChatMessage, IChatStory, MessageContext> contextOf)
    {
        public BaseMessageItem Create(
            ChatMessage message, IChatStory chatStory, bool animatedAppearance, Action? animatedShowContentCallback, Node messageContainer)
        {
            var context = TypedParameter.From(contextOf(message, chatStory));
            BaseMessageItem view = message.Type switch
            {
                MessageType.Image => scope.Resolve<ImageMessageItem>(context),
                MessageType.Audio => scope.Resolve<AudioMessageItem>(context),
                MessageType.Video => scope.Resolve<VideoMessageItem>(context),
                MessageType.Date => scope.Resolve<RendezvousMessageItem>(context),
                _ => scope.Resolve<TextMessageItem>(context),
            };
            view.AddedTo(messageContainer).Init(animatedAppearance, animatedShowContentCallback);
            return view;
        }
    }
}
