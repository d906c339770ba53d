/*
 * Fixes the shared preview bubble to sprites, with its unblurred locked state.
 */
namespace Brindlecove.Tellmoor.Chats.UI.Messages;

public sealed class ImageMessageItem(MessageContext context, Lazy<IChatMessageViewer> viewer, FullScreenIconAnimation fullScreenIcon)
    : PreviewMessageItem<Sprite>(context, viewer, fullScreenIcon);
