using System.Diagnostics;
using SkiaSharp;

namespace Brindlecove.Tellmoor.Benchmarks;

/// <summary>Times whole frames (input, update, layout and drawing) at the window's opening size.</summary>
internal static class FrameTimes
{
    private const float PixelScale = 0.5f;

    /// <param name="input">What the player does before the frame with that number.</param>
    public static Figure[] Measure(TestLoop game, int frames, Action<int> input)
    {
        var pixels = Stage.CanvasSize * PixelScale;
        using var surface = SKSurface.Create(new SKImageInfo((int)pixels.X, (int)pixels.Y, SKColorType.Bgra8888, SKAlphaType.Premul));
        List<double> times = [];
        for (var frame = 0; frame < frames; frame++)
        {
            // The real loop does not wait for other threads, so their work is no part of a frame.
            game.FinishBackgroundJobs();
            var start = Stopwatch.GetTimestamp();
            input(frame);
            game.Step();

            // Frames in which nothing changed would flatter the figures.
            if (!game.Stage.NeedsDrawing)
                continue;
            game.Stage.Present(surface.Canvas, PixelScale);
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        times.Sort();
        return
        [
            new Figure("median frame", times[times.Count / 2], "ms", Budget: 3),
            new Figure("99th-percentile frame", times[times.Count * 99 / 100], "ms", Budget: 8),
        ];
    }
}
