using System.Text.Json;
using Brindlecove.Shared;

namespace Brindlecove.Platform.Local;

/// <summary>
/// Takes each file like <c>{ "From": "news", "Body": "Hello" }</c> that is dropped into the inbox folder as one message.
/// An unreadable file is renamed to "name.bad"; so is, at once, whatever is not a regular file of a message's size, a link, or a file
/// whose name is not UTF-8. One file that cannot be taken or set aside keeps no other from being read, and what keeps the inbox from
/// being emptied is logged once while it lasts; a flood of files that are set aside is summed up. The inbox is the platform's own
/// folder: a link in its place is replaced by a folder, and what it led to is never read or renamed.
/// </summary>
internal sealed class LocalPushMessaging : IPushMessaging
{
    private static readonly TimeSpan PollInterval = TimeSpan.FromSeconds(1);

    // A real push service carries a few kilobytes at most.
    private static readonly FileKind Kind = new(MaxBytes: 1 << 20);

    private const string SetAsideEnding = ".bad";

    private readonly LocalContext _context;
    private readonly Installation _installation;
    private readonly string _inbox;
    private readonly LogThrottle _cannotEmpty;
    private readonly LogThrottle _setAside;
    private HashSet<string> _unreadable = [];
    private DateTimeOffset _lastPoll;

    public LocalPushMessaging(LocalContext context, Installation installation)
    {
        _context = context;
        _installation = installation;
        _inbox = context.NameOf("inbox");
        _cannotEmpty = LogThrottle.WhileItLasts(context.Log);
        _setAside = LogThrottle.Flood(context.Log, context.Options.Time, burst: 10, TimeSpan.FromMinutes(1), "pushes set aside");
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
        _setAside.Flush();
        if (ReadInbox() is { } failure)
            _cannotEmpty.Write($"Cannot empty {_context.Root.PathOf(_inbox)}: {failure.Message}");
        else
            _cannotEmpty.End();
    }

    /// <returns>The first failure to take or set aside a file, which kept no other from being read.</returns>
    private Exception? ReadInbox()
    {
        // A file may still be being written, so it is given up only when it is unreadable at two polls in a row.
        var suspects = _unreadable;
        _unreadable = [];
        var root = _context.Root;
        var failure = SetAsideUndecodable();
        IEnumerable<string> names;
        try
        {
            names = root.List(_inbox).Select(entry => entry.Name).Where(name => name.EndsWith(".json", StringComparison.Ordinal));
        }
        catch (Exception e) when (e.IsFileError())
        {
            return e;
        }

        foreach (var path in names.Order(StringComparer.Ordinal).Select(name => $"{_inbox}/{name}"))
        {
            try
            {
                if (Take(root, path, out var refused, out var why) is { } message)
                {
                    root.Delete(path, "the push was taken");
                    MessageReceived?.Invoke(this, message);
                }
                else if (why is not null && (refused || suspects.Contains(path)))
                {
                    root.Move(path, path + SetAsideEnding);
                    _setAside.Write($"Set aside the push {root.PathOf(path)}: {why}.");
                }
                else if (why is not null)
                {
                    _unreadable.Add(path);
                }
            }
            catch (Exception e) when (e.IsFileError())
            {
                failure ??= e;
            }
        }

        return failure;
    }

    // Such a name opens nothing, so the root sets it aside by its bytes.
    private Exception? SetAsideUndecodable()
    {
        try
        {
            foreach (var name in _context.Root.RenameUndecodable(_inbox, ".json", SetAsideEnding))
                _setAside.Write($"Set aside the push {_context.Root.PathOf($"{_inbox}/{name}")}: its name is not UTF-8.");
            return null;
        }
        catch (Exception e) when (e.IsFileError())
        {
            return e;
        }
    }

    /// <summary>
    /// Null when the file cannot be read, and <paramref name="why"/> says why, unless it has gone; <paramref name="refused"/> when
    /// it never can be.
    /// </summary>
    private static PushMessage? Take(FolderRoot root, string path, out bool refused, out string? why)
    {
        (refused, why) = (false, null);
        try
        {
            return JsonFile.Read(root, path, JsonFile.Types.PushMessage, Kind);
        }
        catch (FileRefusedException e)
        {
            (refused, why) = (true, $"it {e.Why}");
            return null;
        }
        catch (Exception e) when (e is JsonException || e.IsFileError())
        {
            if (e is not FileNotFoundException)
                why = $"it cannot be read: {e.Message}";
            return null;
        }
    }
}
