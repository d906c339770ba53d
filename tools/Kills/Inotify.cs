using System.Runtime.InteropServices;
using System.Text;
using System.Text.RegularExpressions;

namespace Brindlecove.Tellmoor.Kills;

/// <summary>
/// Reads the file system's own events of a folder and its subfolders on a thread of its own, as the kernel reports them. A victim
/// is sent SIGKILL from that thread the moment its event is read, before any other code of the tool runs: a pool thread's watcher
/// comes too late for the narrow windows, such as that between a purchase's grant and its charge.
/// </summary>
internal sealed partial class Inotify : IDisposable
{
    private const int CloseOnExec = 0x80000;
    private const uint Modify = 0x2;
    private const uint MovedFrom = 0x40;
    private const uint MovedTo = 0x80;
    private const uint Create = 0x100;
    private const uint Delete = 0x200;
    private const uint IsFolder = 0x40000000;
    private const uint Watched = Modify | MovedFrom | MovedTo | Create | Delete;
    private const int SigKill = 9;
    private const int HeaderBytes = 16;
    private const short PollIn = 1;

    private readonly int _handle;
    private readonly string _root;
    private readonly Dictionary<int, string> _folders = [];
    private readonly Func<string, bool> _strike;
    private readonly Thread _reader;
    private volatile int _victim;
    private volatile bool _disposed;

    /// <param name="strike">Told the kind of each event (<see cref="KindOf"/>) on the reading thread; true kills the victim.</param>
    public Inotify(string root, Func<string, bool> strike)
    {
        _handle = inotify_init1(CloseOnExec);
        if (_handle < 0)
            throw new InvalidOperationException($"inotify_init1 failed: {Marshal.GetLastPInvokeError()}");

        (_root, _strike) = (root, strike);
        foreach (var folder in Directory.EnumerateDirectories(root, "*", SearchOption.AllDirectories).Prepend(root))
            Watch(folder);
        _reader = new Thread(Read) { IsBackground = true, Name = "inotify" };
        _reader.Start();
    }

    /// <summary>The process that a strike kills; 0 for none.</summary>
    public int Victim { set => _victim = value; }

    /// <summary>
    /// The event's file, with the parts that each run draws anew (ids, the temporary copies' names) as stars, and the event: as
    /// "data/platform/purchases.json.*.tmp created".
    /// </summary>
    public static string KindOf(string file, uint mask) =>
        $"{Drawn().Replace(file.Replace('\\', '/'), "*")} {mask switch
        {
            _ when (mask & Create) != 0 => "created",
            _ when (mask & Modify) != 0 => "written",
            _ when (mask & MovedFrom) != 0 => "renamed away",
            _ when (mask & MovedTo) != 0 => "renamed into place",
            _ => "deleted",
        }}";

    public void Dispose()
    {
        _disposed = true;
        _reader.Join();
        close(_handle);
    }

    private void Watch(string folder)
    {
        var watch = inotify_add_watch(_handle, folder, Watched);
        if (watch >= 0)
            _folders[watch] = folder;
    }

    private void Read()
    {
        var buffer = new byte[64 * 1024];
        while (!_disposed)
        {
            // A wait that ends now and then, so that the end of the watch is seen.
            var readable = new PollFd { Handle = _handle, Events = PollIn };
            if (poll(ref readable, 1, 100) <= 0)
                continue;

            var length = (int)read(_handle, buffer, buffer.Length);

            for (var at = 0; at < length;)
            {
                var watch = BitConverter.ToInt32(buffer, at);
                var mask = BitConverter.ToUInt32(buffer, at + 4);
                var nameLength = BitConverter.ToInt32(buffer, at + 12);
                var name = Encoding.UTF8.GetString(buffer, at + HeaderBytes, nameLength).TrimEnd('\0');
                at += HeaderBytes + nameLength;
                if (!_folders.TryGetValue(watch, out var folder))
                    continue;

                var path = Path.Combine(folder, name);
                if ((mask & IsFolder) != 0)
                {
                    if ((mask & Create) != 0)
                        Watch(path);
                    continue;
                }

                var file = Path.GetRelativePath(_root, path);
                if (Odometer.Matters(file) && !file.Contains("logs", StringComparison.Ordinal) && _strike(KindOf(file, mask)) && _victim is var victim and > 0)
                    kill(victim, SigKill);
            }
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct PollFd
    {
        public int Handle;
        public short Events;
        public short Returned;
    }

    [GeneratedRegex("[0-9a-f]{8}-?[0-9a-f]{4}-?[0-9a-f]{4}-?[0-9a-f]{4}-?[0-9a-f]{12}")]
    private static partial Regex Drawn();

    [LibraryImport("libc", SetLastError = true)]
    private static partial int inotify_init1(int flags);

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int inotify_add_watch(int handle, string path, uint mask);

    [LibraryImport("libc", SetLastError = true)]
    private static partial nint read(int handle, byte[] buffer, nint count);

    [LibraryImport("libc")]
    private static partial int close(int handle);

    [LibraryImport("libc")]
    private static partial int poll(ref PollFd handles, nuint count, int milliseconds);

    [LibraryImport("libc")]
    private static partial int kill(int process, int signal);
}
