using System.Runtime.InteropServices;
using Brindlecove.Platform.Local;

namespace Brindlecove.Platform.Tests;

/// <summary>A computer with real folders, on which installations can be started and time can be moved.</summary>
public sealed class Desktop : TimeProvider, IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("platform-").FullName;

    public DateTimeOffset Now { get; set; } = new(2030, 3, 12, 12, 0, 0, TimeSpan.Zero);

    public List<string> Log { get; } = [];

    public List<Notification> Notified { get; } = [];

    public string this[string name] => Path.Combine(_root, name);

    public LocalPlatform Start(string data = "data", string? referrer = null, int? openedNotification = null) =>
        new(new LocalPlatformOptions(new AppInfo("test", "1.9.0"), this[data], this["cloud"], this["store.json"])
        {
            Time = this,
            Referrer = referrer,
            OpenedNotification = openedNotification,
            Log = Log.Add,
            Notify = Notified.Add,
        });

    public void Write(string name, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(this[name])!);
        File.WriteAllText(this[name], text);
    }

    /// <summary>Puts something that is not a regular file of its size at the name.</summary>
    /// <returns>How the platform names it: "is a FIFO", or the start of "is 1073741824 bytes, over ...".</returns>
    public string Place(string name, string kind)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows() && kind is "FIFO" or "device", "Windows has no FIFOs or devices in folders.");
        Directory.CreateDirectory(Path.GetDirectoryName(this[name])!);
        switch (kind)
        {
            case "FIFO":
                Assert.Equal(0, MakeFifo(this[name], 0b110_000_000));
                return "is a FIFO";
            case "folder":
                Directory.CreateDirectory(this[name]);
                return "is a folder";
            case "device":
                // Beneath the data folder no link is followed, so there the link is what is refused.
                File.CreateSymbolicLink(this[name], "/dev/zero");
                return name.StartsWith("data/", StringComparison.Ordinal) ? "is a link" : "is a device";
            default:
                // A sparse file takes no room on the disk, whatever its length.
                using (var huge = File.Create(this[name]))
                    huge.SetLength(1 << 30);
                return "is 1073741824 bytes, over ";
        }
    }

    public override DateTimeOffset GetUtcNow() => Now;

    /// <summary>Makes a hard link: link(2).</summary>
    [DllImport("libc", EntryPoint = "link", SetLastError = true)]
    public static extern int Link([MarshalAs(UnmanagedType.LPUTF8Str)] string existing, [MarshalAs(UnmanagedType.LPUTF8Str)] string made);

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);

    public void Dispose() => Directory.Delete(_root, recursive: true);
}
