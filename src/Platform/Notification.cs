namespace Brindlecove.Platform;

/// <param name="Data">Comes back with the notification when it arrives or is opened.</param>
public sealed record Notification(int? Id, string Title, string Text, string? Data = null)
{
    public bool ShowInForeground { get; init; }

    public bool BigText { get; init; }

    public string? SmallIcon { get; init; }

    public string? LargeIcon { get; init; }
}

public sealed record NotificationChannel(string Id, string Name, string Description, NotificationPresentation Presentation);

[Flags]
public enum NotificationPresentation
{
    None = 0,
    Alert = 1,
    Badge = 2,
    Sound = 4,
    Vibrate = 8,
}
