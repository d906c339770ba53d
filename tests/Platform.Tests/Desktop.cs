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

    public override DateTimeOffset GetUtcNow() => Now;

    public void Dispose() => Directory.Delete(_root, recursive: true);
}
