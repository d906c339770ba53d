using System.Diagnostics;
using SkiaSharp;

namespace Brindlecove.Tellmoor.Benchmarks;

/// <summary>
/// Draws and times the frames that a driver plays, at the window's opening size. A frame is all that the main thread does from the
/// end of one to the end of the next: input, update, layout, saving and drawing; but not the driver's waiting for other threads or
/// its searching of the screen, which a player does with their eyes.
/// </summary>
internal sealed class FrameTimes : IDisposable
{
    private const float PixelScale = 0.5f;

    /// <summary>One frame at 60 frames a second.</summary>
    private const double WorstFrame = 1000 / 60.0;

    private readonly SKSurface _surface = SKSurface.Create(new SKImageInfo(540, 960, SKColorType.Bgra8888, SKAlphaType.Premul));
    private readonly List<double> _times = [];
    private readonly Stopwatch _watch = new();
    private readonly TestLoop _game;
    private readonly bool _keepsPace;
    private TimeSpan _aside;

    private FrameTimes(TestLoop game, bool keepsPace)
    {
        (_game, _keepsPace, _aside) = (game, keepsPace, game.TimeAside);

        // A driver draws nothing by itself, but in a window what is on the screen by now has been drawn before.
        game.Stage.Present(_surface.Canvas, PixelScale);
        game.Loop.FrameEnded += Draw;
        _watch.Start();
    }

    /// <summary>The 99th-percentile frame, and the worst: a single frame over its budget is a hitch that the player sees.</summary>
    /// <param name="keepsPace">Sleeps between drawn frames as the window does, which leaves videos the time to decode.</param>
    public static Figure Measure(TestLoop game, string name, Action play, bool keepsPace = false)
    {
        // What the scenario did to set itself up (files written, a catalog filled in, stories played off the screen) leaves more
        // garbage than the game makes, and a young process's full collection that stops every thread would fall in the measured
        // frames with a heap twice the game's: 16 to 25 ms, where the game's own took 5 in the window.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        using var frames = new FrameTimes(game, keepsPace);
        play();
        var times = frames._times.Order().ToList();
        var note = $"{times.Count} frames, median {times[times.Count / 2]:0.0}";
        var worst = new Worst(times[^1], Budget: WorstFrame);
        return new Figure($"{name}: 99th-percentile frame", times[times.Count * 99 / 100], "ms", Budget: 8, note, worst);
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

    public void Dispose()
    {
        _game.Loop.FrameEnded -= Draw;
        _surface.Dispose();
    }

    private void Draw()
    {
        // Frames in which nothing changed would flatter the figures.
        if (_game.Stage.NeedsDrawing)
        {
            _game.Stage.Present(_surface.Canvas, PixelScale);
            _times.Add((_watch.Elapsed - (_game.TimeAside - _aside)).TotalMilliseconds);
            if (_keepsPace && TimeSpan.FromSeconds(TestLoop.FrameTime) - _watch.Elapsed is { Ticks: > 0 } rest)
                Thread.Sleep(rest);
        }

        _aside = _game.TimeAside;
        _watch.Restart();
    }
}
