using System.Diagnostics;
using System.Globalization;

namespace Brindlecove.Tellmoor.Kills;

/// <summary>A child process that plays one act on the real game, and prints its clock at every frame.</summary>
internal sealed class Victim : IDisposable
{
    public const string Command = "play";

    private readonly Process _process;
    private readonly FileSystemWatcher _watcher;
    private readonly Action<Victim> _onProgress;
    private int _frames;
    private int _fileChanges;

    /// <param name="onProgress">Called after each frame and each change to a file, on any thread.</param>
    public Victim(Act act, Computer computer, Action<Victim> onProgress)
    {
        _onProgress = onProgress;
        var program = Path.ChangeExtension(typeof(Victim).Assembly.Location, OperatingSystem.IsWindows() ? ".exe" : null);
        _process = new Process { StartInfo = new(program, [Command, act.Name, computer.Root]) { RedirectStandardOutput = true } };
        _watcher = new FileSystemWatcher(computer.Root) { IncludeSubdirectories = true };
        _watcher.Created += OnFileChanged;
        _watcher.Changed += OnFileChanged;
        _watcher.Renamed += OnFileChanged;
        _watcher.Deleted += OnFileChanged;
    }

    public int Frames => _frames;

    /// <summary>Changes to the files of the data and cloud folders since the act began, the analytics' journals aside.</summary>
    public int FileChanges => _fileChanges;

    /// <summary>The game's clock in its last frame.</summary>
    public DateTimeOffset Time { get; private set; }

    /// <summary>The child's side.</summary>
    public static void Live(Act act, Computer computer)
    {
        using var game = Driver.FirstLaunch(computer.Setup with { Clock = new ManualClock { UtcNow = Act.StartTime } });
        act.Approach(game);
        game.Loop.FrameEnded += () => Console.WriteLine(game.Clock.UtcNow.ToString("O"));
        act.Play(game);
    }

    /// <summary>Starts the process and waits for its end; false when that was not a natural one.</summary>
    public bool Run()
    {
        _process.Start();
        _watcher.EnableRaisingEvents = true;
        while (_process.StandardOutput.ReadLine() is { } line)
        {
            Time = DateTimeOffset.Parse(line, CultureInfo.InvariantCulture);
            Interlocked.Increment(ref _frames);
            _onProgress(this);
        }

        _process.WaitForExit();
        return _process.ExitCode == 0;
    }

    /// <summary>SIGKILL: the process gets no chance to finish anything.</summary>
    public void Kill() => _process.Kill();

    public void Dispose()
    {
        _watcher.Dispose();
        _process.Dispose();
    }

    private void OnFileChanged(object sender, FileSystemEventArgs change)
    {
        if (Frames > 0 && Path.GetExtension(change.FullPath) != ".jsonl")
        {
            Interlocked.Increment(ref _fileChanges);
            _onProgress(this);
        }
    }
}
