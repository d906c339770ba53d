using System.Text.Json;
using Brindlecove.Shared;

namespace Brindlecove.Platform.Local;

/// <summary>
/// Takes each file like <c>{ "From": "news", "Body": "Hello" }</c> that is dropped into the inbox folder as one message.
/// An unreadable file is renamed to "name.bad"; so is, at once, whatever is not a regular file of a message's size, or a link. The
/// inbox is the platform's own folder: a link in its place is replaced by a folder, and what it led to is never read or renamed.
/// </summary>
internal sealed class LocalPushMessaging : IPushMessaging
{
    private static readonly TimeSpan PollInterval = TimeSpan.FromSeconds(1);

    // A real push service carries a few kilobytes at most.
    private static readonly FileKind Kind = new(MaxBytes: 1 << 20);

    private readonly LocalContext _context;
    private readonly Installation _installation;
    private readonly string _inbox;
    private HashSet<string> _unreadable = [];
    private DateTimeOffset _lastPoll;

    public LocalPushMessaging(LocalContext context, Installation installation)
    {
        _context = context;
        _installation = installation;
        _inbox = context.NameOf("inbox");
        context.Updated += Poll;
    }

    public event EventHandler<PushMessage>? MessageReceived;

    public async Task RequestPermissionAsync()
    {
        await Reach();
        try
        {
            _context.Root.CreateFolder(_inbox);
        }
        catch (Exception e) when (e.IsFileError())
        {
            // The data folder cannot be written, which the saving tells the player of; no message can be dropped here meanwhile.
            _context.Log($"Cannot make the push inbox {_context.Root.PathOf(_inbox)}: {e.Message}");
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
        try
        {
            ReadInbox();
        }
        catch (Exception e) when (e.IsFileError())
        {
            _context.Log($"Cannot empty {_context.Root.PathOf(_inbox)}: {e.Message}");
        }
    }

    private void ReadInbox()
    {
        // A file may still be being written, so it is given up only when it is unreadable at two polls in a row.
        var suspects = _unreadable;
        _unreadable = [];
        var root = _context.Root;
        var names = root.List(_inbox).Select(entry => entry.Name).Where(name => name.EndsWith(".json", StringComparison.Ordinal));
        foreach (var path in names.Order(StringComparer.Ordinal).Select(name => $"{_inbox}/{name}"))
        {
            if (Take(path, out var refused) is { } message)
            {
                root.Delete(path, "the push was taken");
                MessageReceived?.Invoke(this, message);
            }
            else if (refused || suspects.Contains(path))
            {
                SetAside(path);
            }
            else
            {
                _unreadable.Add(path);
            }
        }
    }

    /// <summary>Null when the file cannot be read; <paramref name="refused"/> when it never can be, which is logged.</summary>
    private PushMessage? Take(string path, out bool refused)
    {
        refused = false;
        try
        {
            return JsonFile.Read(_context.Root, path, JsonFile.Types.PushMessage, Kind);
        }
        catch (FileRefusedException e)
        {
            _context.Log($"Set aside the push {_context.Root.PathOf(path)}: it {e.Why}.");
            refused = true;
            return null;
        }
        catch (Exception e) when (e is JsonException || e.IsFileError())
        {
            if (e is not FileNotFoundException)
                _context.Log($"Cannot read {_context.Root.PathOf(path)}: {e.Message}");
            return null;
        }
    }

    private void SetAside(string path) => _context.Root.Move(path, path + ".bad");
}
