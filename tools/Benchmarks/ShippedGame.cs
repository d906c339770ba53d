using System.Collections.Concurrent;
using System.Diagnostics;
using Brindlecove.Tellmoor.App;
using Brindlecove.Tellmoor.Play;
using Brindlecove.Tellmoor.SQLite;
using SkiaSharp;

namespace Brindlecove.Tellmoor.Benchmarks;

/// <summary>
/// The game's program of the benchmarks' own build (the one that run.sh builds, or its ReadyToRun twin), running on a display of its
/// own with its sound mixed into a silent device.
/// </summary>
internal sealed class ShippedGame : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    // The window opens in the middle, at 540x960.
    private static readonly SKPointI WindowCorner = new(30, 70);

    private readonly VirtualDisplay _display = new(540 + 2 * WindowCorner.X, 960 + 2 * WindowCorner.Y);
    private readonly TempFolder _data = new();
    private readonly BlockingCollection<(string Text, TimeSpan At)> _log = [];
    private readonly Stopwatch _age;
    private readonly Process _process;

    /// <param name="player">Whose saved game to go on with; without one this is a first launch.</param>
    /// <param name="content">The host of the content, in place of the shipped folder.</param>
    public ShippedGame(Driver? player = null, Uri? content = null)
    {
        // Through a connection of its own, as the game's backup: the game's connection holds its write transaction between frames.
        if (player is not null && player.Get<SQLiteManager>().Commit())
        {
            using var copy = new global::SQLite.SQLiteConnection(player.Get<SQLiteManager>().Db!.DatabasePath);
            copy.Backup(_data["tellmoor.db"]);
        }
        _age = Stopwatch.StartNew();
        var start = new ProcessStartInfo(Path.Combine(Repository.Root, "artifacts", Build.GameFolder, "Tellmoor"))
        {
            ArgumentList = { "--data-dir", _data.Path },
            Environment = { ["DISPLAY"] = _display.Name, ["WAYLAND_DISPLAY"] = null, ["SDL_AUDIO_DRIVER"] = "dummy" },
            RedirectStandardOutput = true,
        };
        if (content is not null)
        {
            start.ArgumentList.Add("--content");
            start.ArgumentList.Add(content.AbsoluteUri);
        }

        _process = Process.Start(start)!;
        _process.OutputDataReceived += (_, line) => _log.Add((line.Data ?? "", _age.Elapsed));
        _process.BeginOutputReadLine();
    }

    /// <summary>How long ago the program was started.</summary>
    public TimeSpan Age => _age.Elapsed;

    public double Megabytes => Now().WorkingSet64 / 1e6;

    public double PeakMegabytes => Now().PeakWorkingSet64 / 1e6;

    public TimeSpan ProcessorTime => Now().TotalProcessorTime;

    public static void Pass(double seconds) => Thread.Sleep(TimeSpan.FromSeconds(seconds));

    /// <summary>Reads the log on to a line with that text, and tells how long after the start it was written.</summary>
    public TimeSpan WaitForLog(string text)
    {
        while (_log.TryTake(out var line, Patience))
        {
            if (line.Text.Contains(text))
                return line.At;
        }
        throw new InvalidOperationException($"The game did not log \"{text}\".");
    }

    /// <summary>Reads the log on as far as it is written, and tells whether a line had that text.</summary>
    public bool HasLogged(string text)
    {
        while (_log.TryTake(out var line))
        {
            if (line.Text.Contains(text))
                return true;
        }
        return false;
    }

    /// <summary>Tells how long after the start a pixel of the window came to look so.</summary>
    public TimeSpan WaitForPixel(int x, int y, Func<SKColor, bool> looksRight)
    {
        return SpinWait.SpinUntil(() => looksRight(_display.PixelAt(WindowCorner.X + x, WindowCorner.Y + y)), Patience)
            ? _age.Elapsed
            : throw new InvalidOperationException($"The game did not draw what was expected at {x}, {y}.");
    }

    /// <summary>Waits until the tab bar is drawn.</summary>
    public TimeSpan WaitForMainScreen() => WaitForPixel(2, 957, color => color == (SKColor)Theme.Surface);

    public void Click(int x, int y) => UsePointer(x, y, "click 1");

    public void Back() => UsePointer(270, 480, "click 8");

    public void ScrollDown(int notches) => UsePointer(270, 480, $"click --repeat {notches} --delay 80 5");

    public void Open(string link) => SingleInstance.HandOver(_data.Path, $"{DeepLinkHandler.Scheme}://open/{link}");

    public void Dispose()
    {
        VirtualDisplay.Terminate(_process);
        _process.WaitForExit();
        _process.Dispose();
        _display.Dispose();
        _data.Dispose();
    }

    private void UsePointer(int x, int y, string action)
    {
        _display.Do($"mousemove {WindowCorner.X + x} {WindowCorner.Y + y} {action}");
        Pass(0.7);
    }

    private Process Now()
    {
        _process.Refresh();
        return _process;
    }
}
