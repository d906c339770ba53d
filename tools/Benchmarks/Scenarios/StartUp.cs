using System.Diagnostics;
using SkiaSharp;

namespace Brindlecove.Tellmoor.Benchmarks.Scenarios;

/// <summary>Starts the build that run.sh makes, on an empty data folder, and watches for its first picture.</summary>
internal sealed class StartUp : IScenario
{
    private const int Starts = 5;

    public IEnumerable<Figure> Measure()
    {
        Build();
        var starts = Enumerable.Range(0, Starts).Select(_ => Start()).ToList();
        var median = starts.Select(start => start.Seconds).Order().ElementAt(Starts / 2);
        yield return new Figure("median start to first picture", median, "s", Budget: 1);
        yield return new Figure("most resident memory", starts.Max(start => start.Megabytes), "MB", Budget: 160);
    }

    private static void Build()
    {
        var script = new ProcessStartInfo(Path.Combine(Repository.Root, "run.sh"), "--version") { RedirectStandardOutput = true };
        using var build = Process.Start(script)!;
        build.WaitForExit();
        if (build.ExitCode != 0)
            throw new InvalidOperationException("The game did not build.");
    }

    private static (double Seconds, double Megabytes) Start()
    {
        using var display = new VirtualDisplay(1400, 1200);
        using var data = new TempFolder();
        var program = Path.Combine(Repository.Root, "artifacts", "app", "Tellmoor");
        var start = new ProcessStartInfo(program, ["--data-dir", data.Path]) { Environment = { ["DISPLAY"] = display.Name } };
        var watch = Stopwatch.StartNew();
        using var game = Process.Start(start)!;
        while (display.PixelAt(700, 600) == SKColors.Black)
        {
            if (game.WaitForExit(TimeSpan.FromMilliseconds(5)))
                throw new InvalidOperationException("The game ended before it drew anything.");
        }

        var seconds = watch.Elapsed.TotalSeconds;
        Thread.Sleep(TimeSpan.FromSeconds(1));
        game.Refresh();
        var megabytes = game.PeakWorkingSet64 / 1e6;
        VirtualDisplay.Terminate(game);
        game.WaitForExit();
        return (seconds, megabytes);
    }
}
