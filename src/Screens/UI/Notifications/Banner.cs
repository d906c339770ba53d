namespace Brindlecove.Tellmoor.UI.Notifications;

/// <summary>The card that the notifier slides down: a sign at the left and what is to be said beside it.</summary>
public abstract class Banner : Button
{
    protected Banner(Brush fill, params Node[] content)
    {
        (Fill, Corners, Outline, PressedScale) = (fill, Theme.Radius, new Outline(Theme.Muted.WithAlpha(0.6f), 3), 0.98f);
        (Anchor, Padding, MinHeight) = (Anchor.TopEdge, (32, Theme.Gap), 144);

        // It comes to rest under the header, whose back arrow and balance stay within reach.
        Margin = (Theme.Gap, Theme.HeaderHeight - Theme.SmallGap, Theme.Gap, 0);
        Add(new Row(Theme.Gap) { content });
    }

    protected static Column Lines(Label title, Label text) => new Column { title.LimitedTo(1), text.LimitedTo(2) }.Growing();
}

public sealed class TextDescriptionNotification(Node sign, string description, Brush? fill = null)
    : Banner(fill ?? Theme.Raised, sign, new Label(description, Theme.Strong).Growing());

/// <summary>A character's avatar and name over one message.</summary>
public sealed class MessageNotification(Chat chat, string name, string text, Brush fill) : Banner(
    fill,
    new AvatarItem(112, showsLevel: false).Set(avatar => avatar.Init(chat)),
    Lines(new Label(name, Theme.Strong).AsLiteral(), new Label(text, Theme.Body with { Size = 36 }).AsLiteral()));

public sealed class AchievementNotification(AchievementStatus status) : Banner(
    Theme.Raised,
    new Artwork(status.Icon?.Key ?? Prop.KeyOf("trophy"), Fit.Contain).Sized(112),
    Lines(new Caption("Banner.Achievement", Theme.SmallStrong).Colored(Theme.Gold), new Caption(status.Title, Theme.Strong)),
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
