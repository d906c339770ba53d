namespace Brindlecove.Shared;

/// <summary>
/// Keeps one kind of line from filling the log, however often what it tells of comes again. A complaint about a state that lasts is
/// written once, until <see cref="End"/> says that the state is over or until what it says changes; lines that come in a flood are
/// written up to a burst a window,
/// and those beyond are counted and told of in one line once the window has passed. Either way the log rolls over no faster than the
/// game's own lines fill it, so the start-up's lines stay in it. May be used from any thread; the lines are written outside its lock.
/// This file is compiled into each assembly that logs through one.
/// </summary>
internal sealed class LogThrottle
{
    private readonly Lock _gate = new();
    private readonly Action<string> _write;
    private readonly TimeProvider? _time;
    private readonly int _burst;
    private readonly TimeSpan _window;
    private readonly string _what;
    private long _windowStart;
    private int _written, _held;
    private string? _last, _lastWritten;

    private LogThrottle(Action<string> write, TimeProvider? time, int burst, TimeSpan window, string what) =>
        (_write, _time, _burst, _window, _what) = (write, time, burst, window, what);

    /// <summary>Written once, and again only after <see cref="End"/>, or once it says something else.</summary>
    public static LogThrottle WhileItLasts(Action<string> write) => new(write, null, 1, TimeSpan.MaxValue, "");

    /// <summary>Up to <paramref name="burst"/> lines a window are written; those beyond are summed up as "N more {what}".</summary>
    /// <param name="what">What the lines tell of, in the plural: "pushes".</param>
    public static LogThrottle Flood(Action<string> write, TimeProvider time, int burst, TimeSpan window, string what) =>
        new(write, time, burst, window, what);

    /// <returns>Whether the line was written, and not only counted.</returns>
    public bool Write(string line)
    {
        string? summary;
        bool writes;
        lock (_gate)
        {
            // A complaint that says something else tells of another state.
            summary = TakeSummary(windowEnded: IsWindowOver() || (_time is null && _written > 0 && line != _lastWritten));
            if (_written == 0 && _held == 0)
                _windowStart = _time?.GetTimestamp() ?? 0;

            writes = _written < _burst;
            if (writes)
                (_written, _lastWritten) = (_written + 1, line);
            else
                (_held, _last) = (_held + 1, line);
        }

        if (summary is not null)
            _write(summary);
        if (writes)
            _write(line);
        return writes;
    }

    /// <summary>
    /// Writes the count of the lines held back in a window that has passed. Called now and then by the owner, so that the end of a
    /// flood is told of without waiting for its next line.
    /// </summary>
    public void Flush()
    {
        string? summary;
        lock (_gate)
            summary = TakeSummary(windowEnded: IsWindowOver());
        if (summary is not null)
            _write(summary);
    }

    /// <summary>What the lines told of is over: the lines held back are told of, and the next line is written again.</summary>
    public void End()
    {
        string? summary;
        lock (_gate)
            summary = TakeSummary(windowEnded: true);
        if (summary is not null)
            _write(summary);
    }

    private bool IsWindowOver() => _time is { } time && time.GetElapsedTime(_windowStart) >= _window;

    private string? TakeSummary(bool windowEnded)
    {
        if (!windowEnded)
            return null;

        var summary = _held == 0 || _time is not { } time ? null
            : $"{_held} more {_what} in {time.GetElapsedTime(_windowStart).TotalSeconds:0} s; the last: {_last}";
        (_written, _held, _last) = (0, 0, null);
        return summary;
    }
}
