using Brindlecove.Tellmoor.Chats.UI;
namespace Brindlecove.Tellmoor.UI.Notifications;

/// <summary>A character's avatar and name over one message, and the word for what a tap leads to.</summary>
public class MessageNotification(Chat chat, string name, string text, string actionKey, Brush? fill = null) : TextNotification(
    fill ?? Theme.Raised,
    new AvatarItem(112, showsLevel: false).Set(avatar => avatar.Init(chat)),
    new Label(name, Theme.Strong).AsLiteral(),
    new Label(text, Theme.Excerpt).AsLiteral(),
    new Badge(actionKey).Tall(64))
{
    public const string Reply = "Reply";
    public const string Write = "Write";
}

/// <summary>The invitation to a date.</summary>
public sealed class TextDateMessageItem(Chat chat, ILocalization loc)
    : MessageNotification(chat, loc.Get(chat.NpcName), loc.Get("Banner.Date"), Reply, Theme.Player);
