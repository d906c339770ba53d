using Brindlecove.Shared;

namespace Brindlecove.Platform.Local;

/// <summary>
/// Keeps the schedule and the tray in one file. Nothing is shown while the application is not running: what fell due
/// meanwhile goes quietly to the tray, from where it can still be opened. The file is read on a pool thread from the start, as a
/// long one takes a while and the platform is made before the window opens; a frame waits for it only to answer a call.
/// </summary>
internal sealed class LocalNotifications : IDeviceNotifications
{
    private static readonly FileKind Kind = new(MaxBytes: 16 << 20);

    // As a phone's tray, it holds an application's newest few dozen; the oldest go first.
    private const int MostDelivered = 50;

    private readonly LocalContext _context;
    private readonly string _path;
    private readonly DateTimeOffset _started;
    private readonly Task _reading;
    private readonly Func<State?> _read;
    private State? _state;
    private Notification? _opened;
    private bool _initialized;

    public LocalNotifications(LocalContext context)
    {
        (_context, _path, _started) = (context, context.NameOf("notifications.json"), context.Now);
        (_reading, _read) = context.ReadAhead(_path, JsonFile.Types.NotificationsState, Kind);
        context.Updated += AnnounceDue;
    }

    private State Stored => _state ?? Adopt();

    public event Action<Notification>? Received;

    public void Initialize(NotificationChannel channel) => _initialized = true;

    public async Task<NotificationPermission> RequestPermissionAsync()
    {
        await _context.NextFrame();
        return _context.Settings.NotificationsDenied ? NotificationPermission.Denied : NotificationPermission.Granted;
    }

    public void Schedule(Notification notification, DateTimeOffset time)
    {
        Stored.Scheduled.RemoveAll(entry => notification.Id is { } id && entry.Notification.Id == id);
        Stored.Scheduled.Add(new Entry(time, notification));
        Save();
    }

    public void CancelScheduled(int id)
    {
        if (Stored.Scheduled.RemoveAll(entry => entry.Notification.Id == id) > 0)
            Save();
    }

    public void RemoveDelivered(int id)
    {
        if (Stored.Delivered.RemoveAll(notification => notification.Id == id) > 0)
            Save();
    }

    // Answered once: an application that starts over within the process was not opened by the notification again.
    public Task<Notification?> QueryLastRespondedAsync()
    {
        _ = Stored;
        return Task.FromResult(Interlocked.Exchange(ref _opened, null));
    }

    /// <summary>Takes the file's state, as it was when the application started.</summary>
    private State Adopt()
    {
        _state = _read() ?? new([], []);
        DeliverDue(_started);
        if (_context.Options.OpenedNotification is { } id)
        {
            _opened = _state.Delivered.Concat(_state.Scheduled.Select(entry => entry.Notification)).FirstOrDefault(n => n.Id == id);
            RemoveDelivered(id);
        }

        return _state;
    }

    private void AnnounceDue()
    {
        if (_state is null && _reading.IsCompleted)
            Adopt();
        if (!_initialized || _state is null)
            return;

        foreach (var notification in DeliverDue(_context.Now))
        {
            if (_context.Minimized)
                _context.Options.Notify?.Invoke(notification);

            Received?.Invoke(notification);
        }
    }

    private Notification[] DeliverDue(DateTimeOffset now)
    {
        var state = Stored;
        if (!state.Scheduled.Exists(IsDue))
            return [];

        Notification[] due = [.. state.Scheduled.Where(IsDue).OrderBy(entry => entry.Time).Select(entry => entry.Notification)];
        state.Scheduled.RemoveAll(IsDue);
        var ids = due.Select(notification => notification.Id).ToHashSet();
        state.Delivered.RemoveAll(shown => ids.Contains(shown.Id));
        state.Delivered.AddRange(due);
        Save();
        return due;

        bool IsDue(Entry entry) => entry.Time <= now;
    }

    private void Save()
    {
        DropOldest(Stored.Delivered.Count - MostDelivered);
        _context.Save(_path, Stored, JsonFile.Types.NotificationsState, Kind, shorten: () => DropOldest((Stored.Delivered.Count + 1) / 2));
    }

    private bool DropOldest(int count)
    {
        var delivered = Stored.Delivered;
        count = Math.Min(count, delivered.Count);
        if (count <= 0)
            return false;
        delivered.RemoveRange(0, count);
        return true;
    }

    internal sealed record Entry(DateTimeOffset Time, Notification Notification);

    internal sealed record State(List<Entry> Scheduled, List<Notification> Delivered);
}
