namespace Brindlecove.Engine;

public sealed class BackgroundWork
{
    public WorkCounter Jobs { get; } = new();

    public WorkCounter Calls { get; } = new();
}

public sealed class WorkCounter
{
    private readonly object _gate = new();
    private readonly AutoResetEvent _ended = new(initialState: false);
    private int _running;

    /// <summary>Blocks until nothing is running; false when the time ran out first.</summary>
    public bool WaitUntilIdle(TimeSpan limit)
    {
        lock (_gate)
            return _running == 0 || Monitor.Wait(_gate, limit);
    }

    /// <summary>Blocks until some work has ended since the last call; false when the time ran out first.</summary>
    internal bool WaitForAnEnd(TimeSpan limit) => _ended.WaitOne(limit);

    internal void Begin()
    {
        lock (_gate)
            _running++;
    }

    internal void End()
    {
        lock (_gate)
        {
            if (--_running == 0)
                Monitor.PulseAll(_gate);
        }
        _ended.Set();
    }
}
