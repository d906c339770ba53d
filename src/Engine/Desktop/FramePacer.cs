using System.Diagnostics;
using static SDL.SDL3;

namespace Brindlecove.Engine.Desktop;

/// <summary>Sleeps between frames. It keeps to a steady beat, but does not hurry to make up for frames that were missed.</summary>
internal sealed class FramePacer
{
    // After a stall or a suspend the game goes on from where it was.
    private const double LongestStep = 1 / 3.0;

    private readonly Stopwatch _watch = Stopwatch.StartNew();
    private double _due;
    private double _lastFrame;

    private double Now => _watch.Elapsed.TotalSeconds;

    /// <returns>The seconds since the previous frame.</returns>
    public float WaitForFrame(int framesPerSecond)
    {
        var now = Now;
        if (_due > now)
            SDL_DelayNS((ulong)((_due - now) * 1e9));
        _due = Math.Max(_due, now) + 1.0 / framesPerSecond;

        var previous = _lastFrame;
        _lastFrame = Now;
        return (float)Math.Min(_lastFrame - previous, LongestStep);
    }
}
