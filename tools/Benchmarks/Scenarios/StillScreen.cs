using System.Diagnostics;

namespace Brindlecove.Tellmoor.Benchmarks.Scenarios;

/// <summary>Leaves a chat alone in a real window.</summary>
internal sealed class StillScreen : IScenario
{
    public IEnumerable<Figure> Measure()
    {
        using var display = new VirtualDisplay();
        using var game = new TestLoop();
        using var window = display.OpenWindow(nameof(StillScreen));
        game.Stage.Persistent.Add(new SampleChat(exchanges: 10));
        var watching = Watch(window);
        window.Run();
        return watching.Result;
    }

    private static async Task<Figure[]> Watch(GameWindow window)
    {
        await Wait.Seconds(3);
        var (drawn, busy, watch) = (window.FramesDrawn, Environment.CpuUsage.TotalTime, Stopwatch.StartNew());
        await Wait.Seconds(10);
        GameLoop.Current.Quit();
        return
        [
            new Figure("frames drawn", window.FramesDrawn - drawn, "", Budget: 0),
            new Figure("share of a core", 100 * (Environment.CpuUsage.TotalTime - busy) / watch.Elapsed, "%", Budget: 3),
        ];
    }
}
