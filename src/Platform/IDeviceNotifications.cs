namespace Brindlecove.Platform;

/// <summary>Notifications that the device shows at a set time.</summary>
public interface IDeviceNotifications
{
    /// <summary>Raised on the main thread for each notification that falls due while the application runs.</summary>
    event Action<Notification>? Received;

    void Initialize(NotificationChannel channel);

    Task<NotificationPermission> RequestPermissionAsync();

    /// <summary>Schedules one showing, in place of any that is pending under the same id.</summary>
    void Schedule(Notification notification, DateTimeOffset time);

    void CancelScheduled(int id);

    /// <summary>Takes a notification that was shown out of the tray.</summary>
    void RemoveDelivered(int id);

    /// <summary>The notification that the player opened the application with, if any.</summary>
    Task<Notification?> QueryLastRespondedAsync();
}

public enum NotificationPermission
{
    Pending,
    Granted,
    Denied,
}
