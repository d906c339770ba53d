using System.Diagnostics;

namespace Brindlecove.Engine;

public sealed class BackgroundWork
{
    private readonly CancellationTokenSource _closing = new();

    public BackgroundWork() => JobScheduler = new CountingScheduler(Jobs);

    public WorkCounter Jobs { get; } = new();

    public WorkCounter Calls { get; } = new();

    /// <summary>The downloads under way, which write into the cache folder: the loop's closing ends them and waits for their end.</summary>
    public WorkCounter Downloads { get; } = new();

    /// <summary>Ends the downloads as the loop closes: one that went on would write into the folder of a game that has gone.</summary>
    public CancellationToken Closing => _closing.Token;

    internal void Close() => _closing.Cancel();

    /// <summary>
    /// Runs tasks on the thread pool as <see cref="Jobs"/>, for the work of a service that knows no loop, such as its writing of a
    /// shared file: the loop's closing waits for it as for its own.
    /// </summary>
    public TaskScheduler JobScheduler { get; }

    /// <summary>Counts a task from its queueing to the end of its running, so that no moment between them looks idle.</summary>
    private sealed class CountingScheduler(WorkCounter counter) : TaskScheduler
    {
        protected override void QueueTask(Task task)
        {
            counter.Begin();
            ThreadPool.UnsafeQueueUserWorkItem(
                _ =>
                {
                    try
                    {
                        TryExecuteTask(task);
                    }
                    finally
                    {
                        counter.End();
                    }
                },
                null);
        }

        // Run inline, a task would be counted twice or not at all.
        protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued) => false;

        protected override IEnumerable<Task> GetScheduledTasks() => [];
    }
}

public sealed class WorkCounter
{
    private readonly object _gate = new();
    private readonly AutoResetEvent _ended = new(initialState: false);
    private int _running;

    /// <summary>Blocks until nothing is running; false when the time ran out first.</summary>
    public bool WaitUntilIdle(TimeSpan limit)
    {
        var start = Stopwatch.GetTimestamp();
        lock (_gate)
        {
            // A pulse tells that the count was 0, but new work may have begun before this thread had the lock again.
            while (_running > 0)
            {
                var left = limit - Stopwatch.GetElapsedTime(start);
                if (left <= TimeSpan.Zero || !Monitor.Wait(_gate, left))
                    return _running == 0;
            }

            return true;
        }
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
