namespace Brindlecove.Tellmoor.UI.Notifications;

/// <summary>The card that the notifier slides down: a sign at the left and what is to be said beside it.</summary>
public abstract class Banner : Button
{
    protected Banner(Brush fill, params Node[] content)
    {
        (Fill, Corners, Outline) = (fill, Theme.Radius, new Outline(Theme.Muted.WithAlpha(0.6f), 3));
        PressedScale = Theme.WidePressedScale;
        (Anchor, Padding, MinHeight) = (Anchor.TopEdge, (32, Theme.Gap), 144);

        // It comes to rest under the header, whose back arrow and balance stay within reach.
        Margin = (Theme.Gap, Theme.HeaderHeight - Theme.SmallGap, Theme.Gap, 0);
        Add(new Row(Theme.Gap) { content });
    }
}

public sealed class TextDescriptionNotification(Node sign, string description, Brush? fill = null)
    : Banner(fill ?? Theme.Raised, sign, new Label(description, Theme.Strong).Growing());

/// <summary>A title over a description, between a sign and a mark.</summary>
public abstract class TextNotification(Brush fill, Node sign, Label title, Label description, Node mark)
    : Banner(fill, sign, new Column { title.LimitedTo(1), description.LimitedTo(2) }.Growing(), mark);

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

public sealed class AchievementNotification(AchievementStatus status) : TextNotification(
    Theme.Raised,
    new Artwork(status.Icon?.Key ?? Prop.KeyOf("trophy"), Fit.Contain).Sized(112),
    new Caption("Banner.Achievement", Theme.SmallStrong).Colored(Theme.Gold),
    new Caption(status.Title, Theme.Strong),
    new Row(8) { new Prop("gem", 48), new Label($"{status.Reward}", Theme.Strong) });

/// <summary>Says that there are new profiles to swipe, with a button that leads to them.</summary>
public sealed class TextNewProfileNotification(string title, string buttonDescription, Action onConfirm) : Banner(
    Theme.Raised,
    new Prop("two-hearts", 96),
    new Column(Theme.SmallGap)
    {
        new Label(title, Theme.Strong).LimitedTo(2),
        Buttons.Primary(buttonDescription, onConfirm).Tall(88).At(Anchor.Left),
    }.Growing());
