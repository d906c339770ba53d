namespace Brindlecove.Tellmoor.Kills;

/// <summary>Measures how far an act has come: in frames, and in changes to the files of the data and cloud folders.</summary>
internal sealed class Odometer : IDisposable
{
    private readonly FileSystemWatcher _watcher;
    private int _frames;
    private int _fileChanges;

    public Odometer(Computer computer)
    {
        _watcher = new FileSystemWatcher(computer.Root) { IncludeSubdirectories = true };
        _watcher.Created += OnFileChanged;
        _watcher.Changed += OnFileChanged;
        _watcher.Renamed += OnFileChanged;
        _watcher.Deleted += OnFileChanged;
        _watcher.EnableRaisingEvents = true;
    }

    /// <summary>Raised on any thread.</summary>
    public event Action? Moved;

    public int Frames => _frames;

    public int FileChanges => _fileChanges;

    /// <summary>The analytics' journals grow all the time and hold nothing of the player's.</summary>
    public static bool Matters(string file) => Path.GetExtension(file) != ".jsonl";

    public void CountFrame()
    {
        Interlocked.Increment(ref _frames);
        Moved?.Invoke();
    }

    public void Dispose() => _watcher.Dispose();

    private void OnFileChanged(object sender, FileSystemEventArgs change)
    {
        if (Frames > 0 && Matters(change.FullPath))
        {
            Interlocked.Increment(ref _fileChanges);
            Moved?.Invoke();
        }
    }
}
