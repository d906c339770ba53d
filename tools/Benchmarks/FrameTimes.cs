using System.Diagnostics;
using System.Runtime;

namespace Brindlecove.Tellmoor.Benchmarks;

/// <summary>
/// Times every pass of the window's loop while a scenario plays: taking events, the game's frame, drawing and the copy to the window,
/// with the collector's pauses and whatever else the main thread waits for in them. Passes that draw nothing count too, since a tap
/// that lands in one waits for it. What the driver does between passes, such as searching the screen, is not in them. Beside the
/// times go the collections that stopped the game's threads for the whole of their work in those passes: gen1s and blocking gen2s.
/// </summary>
internal sealed class FrameTimes : IDisposable
{
    /// <summary>One frame at 60 frames a second.</summary>
    private const double WorstFrame = 1000 / 60.0;

    private readonly List<WindowPass> _passes = [];
    private readonly GameWindow _window;
    private readonly string _name;
    private readonly long _begun = Stopwatch.GetTimestamp();
    private readonly long _counted;
    private TimeSpan _compiling = JitInfo.GetCompilationTime(currentThread: true);
    private long _compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
    private long _allocated = GC.GetTotalAllocatedBytes();
    private long _compiledInPasses;

    /// <param name="settling">How long after the beginning passes are not counted: those that open the window and start the game.</param>
    private FrameTimes(TestLoop game, string name, TimeSpan settling = default)
    {
        (_window, _name) = (game.Window ?? throw new InvalidOperationException("The game plays in no window."), name);
        _counted = _begun + (long)(settling.TotalSeconds * Stopwatch.Frequency);
        _window.Passed += Add;
    }

    /// <summary>The 99th-percentile pass, and the worst: a single pass over its budget is a hitch that the player sees.</summary>
    /// <param name="settling">How long after the beginning passes are not counted, for a scenario that opens the window.</param>
    public static Figure Measure(TestLoop game, string name, Action play, TimeSpan settling = default)
    {
        using var frames = new FrameTimes(game, name, settling);
        play();
        return frames.Figure();
    }

    /// <summary>
    /// The passes of a start from the window's opening, less its first half second, in which the window comes up: the 99th-percentile
    /// pass and the worst, and how many passes were over a frame.
    /// </summary>
    public static Figure[] MeasureStart(TestLoop game, string name, Action play)
    {
        using var frames = new FrameTimes(game, name, TimeSpan.FromSeconds(0.5));
        play();
        var over = frames._passes.Count(pass => pass.Length.TotalMilliseconds > WorstFrame);
        var (methods, compiling) = (JitInfo.GetCompiledMethodCount(), JitInfo.GetCompilationTime());
        var compiled = $"the process compiled {methods} methods in {compiling.TotalSeconds:0.00} s";
        var longPasses = new Figure($"{name}: passes over {WorstFrame:0.0} ms after 0.5 s", over, "", Budget: 0, $"{frames.Blocking()}; {compiled}");
        return [frames.Figure(), longPasses];
    }

    /// <summary>The milliseconds from the pass that takes a tap to the end of the first drawn pass that shows its answer.</summary>
    public static double TapToAnswer(StageDriver game, Vector2 point, Func<bool> answered) =>
        ToAnswer(game, () => game.TapAt(point), answered);

    /// <summary>The milliseconds from the first pass after the action began to the end of the first drawn pass that shows its answer.</summary>
    public static double ToAnswer(TestLoop game, Action act, Func<bool> answered)
    {
        var passes = new List<WindowPass>();
        var window = game.Window ?? throw new InvalidOperationException("The game plays in no window.");
        window.Passed += passes.Add;
        try
        {
            act();
            game.RunUntil(() => passes is [.., { IsDrawn: true }] && answered());
        }
        finally
        {
            window.Passed -= passes.Add;
        }
        return Stopwatch.GetElapsedTime(passes[0].Start, passes[^1].End).TotalMilliseconds;
    }

    /// <summary>Turns the wheel over the middle of the screen by that many notches in each frame.</summary>
    public static void TurnWheel(TestLoop game, float notches, int frames)
    {
        game.Stage.Input.PointerMove(Stage.CanvasSize / 2);
        for (var frame = 0; frame < frames; frame++)
        {
            game.Stage.Input.Wheel(new Vector2(0, notches));
            game.Step();
        }
    }

    public void Dispose() => _window.Passed -= Add;

    private void Add(WindowPass pass)
    {
        // What the main thread compiled since the pass before: what this pass called first, and the driver's code between the two.
        var (compiling, compiled) = (JitInfo.GetCompilationTime(currentThread: true), JitInfo.GetCompiledMethodCount(currentThread: true));
        var (compilingBefore, compiledBefore) = (_compiling, _compiled);
        (_compiling, _compiled) = (compiling, compiled);
        // What every thread allocated since the pass before.
        var allocated = GC.GetTotalAllocatedBytes();
        var made = $", {(allocated - _allocated) / 1e6:0.0} MB allocated since the pass before";
        _allocated = allocated;
        if (pass.Start < _counted)
            return;
        _passes.Add(pass);
        _compiledInPasses += compiled - compiledBefore;
        if (pass.Length.TotalMilliseconds > WorstFrame)
        {
            var at = Stopwatch.GetElapsedTime(_begun, pass.Start).TotalSeconds;
            var jit = $", compiling {(compiling - compilingBefore).TotalMilliseconds:0.0} ({compiled - compiledBefore} methods)";
            Console.WriteLine($"    {_name}: at {at:0.0} s, a pass of {Describe(pass)}{made}{jit}{Collection(pass)}");
        }
    }

    private Figure Figure()
    {
        var times = _passes.Select(pass => pass.Length.TotalMilliseconds).Order().ToList();
        var pauses = _passes.Where(pass => pass.CollectorPauses > TimeSpan.Zero).ToList();
        var note = $"{Blocking()}; {times.Count} passes, {_passes.Count(pass => pass.IsDrawn)} drawn, median {times[times.Count / 2]:0.0}; " +
            $"{pauses.Count} with the collector, longest {pauses.Select(pass => pass.CollectorPauses.TotalMilliseconds).DefaultIfEmpty().Max():0.0}; " +
            $"{_compiledInPasses} methods compiled on the main thread in and between them";
        var worst = new Worst(times[^1], Budget: WorstFrame);
        return new Figure($"{_name}: 99th-percentile pass", times[times.Count * 99 / 100], "ms", Budget: 8, note, worst);
    }

    /// <summary>The collections in the passes that stopped the threads for the whole of their work, and the longest of those passes' pauses.</summary>
    private string Blocking()
    {
        var blocking = _passes.Where(pass => pass.Collections.Blocking > 0).ToList();
        var longest = blocking.Select(pass => pass.CollectorPauses.TotalMilliseconds).DefaultIfEmpty().Max();
        return $"blocking: {blocking.Sum(pass => pass.Collections.Gen1)} gen1, {blocking.Sum(pass => pass.Collections.BlockingGen2)} gen2 " +
            $"(longest pause {longest:0.0}, {blocking.Count(pass => pass.Length.TotalMilliseconds > WorstFrame)} in passes over a frame)";
    }

    /// <summary>The last collection, which for a long pause is nearly always the one that made it.</summary>
    private static string Collection(WindowPass pass)
    {
        if (pass.CollectorPauses == TimeSpan.Zero)
            return "";
        var last = GC.GetGCMemoryInfo(GCKind.Any);
        var kind = last.Concurrent ? "background" : last.Compacted ? "compacting" : "blocking";
        return $" (last: a {kind} collection of generation {last.Generation}, paused {last.PauseDurations[0].TotalMilliseconds:0.0} ms, " +
            $"promoted {last.PromotedBytes / 1e6:0.0} MB, heap {last.HeapSizeBytes / 1e6:0} MB)";
    }

    private static string Describe(WindowPass pass) =>
        $"{pass.Length.TotalMilliseconds:0.0} ms: events {pass.Events.TotalMilliseconds:0.0}, update {pass.Update.TotalMilliseconds:0.0}, " +
        $"draw {pass.Draw.TotalMilliseconds:0.0}{(pass.IsDrawn ? "" : " (nothing drawn)")}, collecting {pass.Collect.TotalMilliseconds:0.0}, collector {pass.CollectorPauses.TotalMilliseconds:0.0} " +
        $"({pass.Collections.Young} gen0, {pass.Collections.Gen1} gen1, {pass.Collections.Gen2} gen2 of which {pass.Collections.BlockingGen2} blocking)";
}
