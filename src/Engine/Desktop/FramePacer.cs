using System.Diagnostics;

namespace Brindlecove.Engine.Desktop;

/// <summary>Sleeps between frames. It keeps to a steady beat, but does not hurry to make up for frames that were missed.</summary>
internal sealed class FramePacer
{
    // After a stall or a suspend the game goes on from where it was.
    private const double LongestStep = 1 / 3.0;

    private readonly Stopwatch _watch = Stopwatch.StartNew();
    private double _due;
    private double _lastStep;

    private double Now => _watch.Elapsed.TotalSeconds;

    /// <summary>Waits for the beat, or for a job to end before it: a chain of short loads should not take a beat for each link.</summary>
    /// <returns>Whether the beat has come.</returns>
    public bool WaitForBeat(int framesPerSecond, WorkCounter jobs)
    {
        var now = Now;
        if (_due > now && jobs.WaitForAnEnd(TimeSpan.FromSeconds(_due - now)))
            return false;
        _due = Math.Max(_due, now) + 1.0 / framesPerSecond;
        return true;
    }

    /// <summary>The time left before the next beat.</summary>
    public TimeSpan UntilBeat => TimeSpan.FromSeconds(Math.Max(_due - Now, 0));

    /// <summary>The seconds since the previous call.</summary>
    public float TakeDeltaTime()
    {
        var previous = _lastStep;
        _lastStep = Now;
        return (float)Math.Min(_lastStep - previous, LongestStep);
    }
}
