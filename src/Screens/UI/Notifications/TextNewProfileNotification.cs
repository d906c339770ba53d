namespace Brindlecove.Tellmoor.UI.Notifications;

/// <summary>Says that there are new profiles to swipe, with a button that leads to them.</summary>
public sealed class TextNewProfileNotification(string title, string buttonDescription, Action onConfirm) : Banner(
    Theme.Raised,
    new Prop("two-hearts", 96),
    new Column(Theme.SmallGap)
    {
        new Label(title, Theme.Strong).LimitedTo(2),
        Buttons.Primary(buttonDescription, onConfirm).Tall(88).At(Anchor.Left),
    }.Growing());
