using Brindlecove.Shared;

namespace Brindlecove.Platform.Local;

/// <summary>
/// Keeps the schedule and the tray in one file. Nothing is shown while the application is not running: what fell due
/// meanwhile goes quietly to the tray, from where it can still be opened.
/// </summary>
internal sealed class LocalNotifications : IDeviceNotifications
{
    private static readonly FileKind Kind = new(MaxBytes: 16 << 20);

    private readonly LocalContext _context;
    private readonly string _path;
    private readonly State _state;
    private Notification? _opened;
    private bool _initialized;

    public LocalNotifications(LocalContext context)
    {
        _context = context;
        _path = context.NameOf("notifications.json");
        _state = context.Read(_path, JsonFile.Types.NotificationsState, Kind) ?? new([], []);
        DeliverDue();
        if (context.Options.OpenedNotification is { } id)
        {
            _opened = _state.Delivered.Concat(_state.Scheduled.Select(entry => entry.Notification)).FirstOrDefault(n => n.Id == id);
            RemoveDelivered(id);
        }

        context.Updated += AnnounceDue;
    }

    public event Action<Notification>? Received;

    public void Initialize(NotificationChannel channel) => _initialized = true;

    public async Task<NotificationPermission> RequestPermissionAsync()
    {
        await _context.NextFrame();
        return _context.Settings.NotificationsDenied ? NotificationPermission.Denied : NotificationPermission.Granted;
    }

    public void Schedule(Notification notification, DateTimeOffset time)
    {
        _state.Scheduled.RemoveAll(entry => notification.Id is { } id && entry.Notification.Id == id);
        _state.Scheduled.Add(new Entry(time, notification));
        Save();
    }

    public void CancelScheduled(int id)
    {
        if (_state.Scheduled.RemoveAll(entry => entry.Notification.Id == id) > 0)
            Save();
    }

    public void RemoveDelivered(int id)
    {
        if (_state.Delivered.RemoveAll(notification => notification.Id == id) > 0)
            Save();
    }

    // Answered once: an application that starts over within the process was not opened by the notification again.
    public Task<Notification?> QueryLastRespondedAsync() => Task.FromResult(Interlocked.Exchange(ref _opened, null));

    private void AnnounceDue()
    {
        if (!_initialized)
            return;

        foreach (var notification in DeliverDue())
        {
            if (_context.Minimized)
                _context.Options.Notify?.Invoke(notification);

            Received?.Invoke(notification);
        }
    }

    private Notification[] DeliverDue()
    {
        var now = _context.Now;
        if (!_state.Scheduled.Exists(IsDue))
            return [];

        Notification[] due = [.. _state.Scheduled.Where(IsDue).OrderBy(entry => entry.Time).Select(entry => entry.Notification)];
        _state.Scheduled.RemoveAll(IsDue);
        _state.Delivered.RemoveAll(shown => due.Any(notification => notification.Id == shown.Id));
        _state.Delivered.AddRange(due);
        Save();
        return due;

        bool IsDue(Entry entry) => entry.Time <= now;
    }

    private void Save() => _context.Save(_path, _state, JsonFile.Types.NotificationsState);

    internal sealed record Entry(DateTimeOffset Time, Notification Notification);

    internal sealed record State(List<Entry> Scheduled, List<Notification> Delivered);
}
