namespace Brindlecove.Platform.Local;

/// <summary>
/// Takes each file like <c>{ "From": "news", "Body": "Hello" }</c> that is dropped into the inbox folder as one message.
/// An unreadable file is renamed to "name.bad".
/// </summary>
internal sealed class LocalPushMessaging : IPushMessaging
{
    private static readonly TimeSpan PollInterval = TimeSpan.FromSeconds(1);

    private readonly LocalContext _context;
    private readonly Installation _installation;
    private readonly string _inbox;
    private HashSet<string> _unreadable = [];
    private DateTimeOffset _lastPoll;

    public LocalPushMessaging(LocalContext context, Installation installation)
    {
        _context = context;
        _installation = installation;
        _inbox = context.PathOf("inbox");
        context.Updated += Poll;
    }

    public event EventHandler<PushMessage>? MessageReceived;

    public async Task RequestPermissionAsync()
    {
        await Reach();
        try
        {
            Directory.CreateDirectory(_inbox);
        }
        catch (Exception e) when (e.IsFileError())
        {
            // The data folder cannot be written, which the saving tells the player of; no message can be dropped here meanwhile.
            _context.Log($"Cannot make the push inbox {_inbox}: {e.Message}");
        }
    }

    public async Task<string> GetTokenAsync()
    {
        await Reach();
        return _installation.Id.ToString("N");
    }

    private async Task Reach()
    {
        await _context.NextFrame();
        switch (_context.Settings)
        {
            case { Offline: true } or { Push: PushFailure.NotAvailable }:
                throw new IOException(IPushMessaging.ServiceNotAvailable);
            case { Push: PushFailure.Error }:
                throw new IOException("The push service failed.");
        }
    }

    private void Poll()
    {
        if (MessageReceived is null || (_context.Now - _lastPoll).Duration() < PollInterval)
            return;

        _lastPoll = _context.Now;
        if (!Directory.Exists(_inbox))
            return;

        try
        {
            ReadInbox();
        }
        catch (Exception e) when (e.IsFileError())
        {
            _context.Log($"Cannot empty {_inbox}: {e.Message}");
        }
    }

    private void ReadInbox()
    {
        // A file may still be being written, so it is given up only when it is unreadable at two polls in a row.
        var suspects = _unreadable;
        _unreadable = [];
        foreach (var path in Directory.GetFiles(_inbox, "*.json").Order(StringComparer.Ordinal))
        {
            if (_context.Read(path, JsonFile.Types.PushMessage) is { } message)
            {
                File.Delete(path);
                MessageReceived?.Invoke(this, message);
            }
            else if (suspects.Contains(path))
            {
                File.Move(path, path + ".bad", overwrite: true);
            }
            else
            {
                _unreadable.Add(path);
            }
        }
    }
}
