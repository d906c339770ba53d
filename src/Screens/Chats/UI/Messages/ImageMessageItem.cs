namespace Brindlecove.Tellmoor.Chats.UI.Messages;

public sealed class ImageMessageItem(MessageContext context, IChatMessageViewer viewer, FullScreenIconAnimation fullScreenIcon)
    : PreviewMessageItem<Sprite>(context, viewer, fullScreenIcon);
