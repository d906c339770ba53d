using System.Runtime.InteropServices;
using System.Text;
using Brindlecove.Platform.Local;
using Brindlecove.Testing;

namespace Brindlecove.Platform.Tests;

/// <summary>A computer with real folders, on which installations can be started and time can be moved.</summary>
public sealed class Desktop : TimeProvider, IDisposable
{
    private readonly TempFolder _root = new();

    public DateTimeOffset Now { get; set; } = new(2030, 3, 12, 12, 0, 0, TimeSpan.Zero);

    public List<string> Log { get; } = [];

    public List<Notification> Notified { get; } = [];

    public string this[string name] => _root[name];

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

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override DateTimeOffset GetUtcNow() => Now;

    // The platform measures how long things take on the same clock.
    public override long GetTimestamp() => Now.UtcTicks;

    /// <summary>Makes a hard link: link(2).</summary>
    [DllImport("libc", EntryPoint = "link", SetLastError = true)]
    public static extern int Link([MarshalAs(UnmanagedType.LPUTF8Str)] string existing, [MarshalAs(UnmanagedType.LPUTF8Str)] string made);

    /// <summary>Writes a file whose name is these bytes, which need not be UTF-8.</summary>
    public void WriteRaw(string folder, byte[] name, string text)
    {
        Directory.CreateDirectory(this[folder]);
        byte[] path = [.. Encoding.UTF8.GetBytes(this[folder]), (byte)'/', .. name, 0];
        var file = Create(path, 0b110_000_000);
        Assert.True(file >= 0, $"creat failed: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");
        using var handle = new Microsoft.Win32.SafeHandles.SafeFileHandle(file, ownsHandle: true);
        RandomAccess.Write(handle, Encoding.UTF8.GetBytes(text), 0);
    }

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);

    [DllImport("libc", EntryPoint = "creat", SetLastError = true)]
    private static extern int Create(byte[] path, uint mode);

    public void Dispose() => _root.Dispose();
}
