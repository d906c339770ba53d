namespace Brindlecove.Tellmoor.UI.Notifications;

/// <summary>A title over a description, between a sign and a mark.</summary>
public abstract class TextNotification(Brush fill, Node sign, Label title, Label description, Node mark)
    : Banner(fill, sign, new Column { title.LimitedTo(1), description.LimitedTo(2) }.Growing(), mark);

public sealed class TextDescriptionNotification(Node sign, string description, Brush? fill = null)
    : Banner(fill ?? Theme.Raised, sign, new Label(description, Theme.Strong).Growing());
