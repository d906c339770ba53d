namespace Brindlecove.Engine;

/// <summary>
/// Waits that the frame loop resumes. None completes at once: the first test is made at the next update, and the waiter
/// resumes in the step in which the test held. A cancelled wait ends with <see cref="OperationCanceledException"/> at its next test.
/// A timed wait counts from the frame that begins it; a <see cref="Chain"/> of them counts each from the moment at which the one
/// before fell due. Each belongs to the <see cref="Lifetime"/> of the code that begins it, and is cancelled at its next test once
/// that has ended.
/// </summary>
public static class Wait
{
    // Sixty steps of 1/60 s must make a second, although their sum falls a hair short.
    private const double TimeTolerance = 1e-5;

    public static Task Until(Func<bool> condition, CancellationToken cancellation = default) =>
        GameLoop.Current.Waits.Add(condition, cancellation);

    public static Task While(Func<bool> condition, CancellationToken cancellation = default) => Until(() => !condition(), cancellation);

    public static Task NextFrame(CancellationToken cancellation = default) => Frames(1, cancellation);

    public static Task Frames(int count, CancellationToken cancellation = default)
    {
        var loop = GameLoop.Current;
        var due = loop.Frame + count;
        return Until(() => loop.Frame >= due, cancellation);
    }

    public static Task Seconds(double seconds, CancellationToken cancellation = default)
    {
        var loop = GameLoop.Current;
        return At(loop, loop.Time + seconds, cancellation);
    }

    /// <summary>Begins a chain of timed waits at this frame.</summary>
    public static WaitChain Chain() => new(GameLoop.Current);

    internal static Task At(GameLoop loop, double moment, CancellationToken cancellation) =>
        loop.Waits.Add(() => loop.Time >= moment - TimeTolerance, cancellation);

    /// <summary>Ends when every task has, or fails as soon as one of them does.</summary>
    public static async Task All(params IEnumerable<Task> tasks)
    {
        var running = tasks.ToList();
        while (running.Count > 0)
            running.RemoveAt(await Any([.. running]));
    }

    /// <summary>The index of the task that ended first, the earlier argument winning a tie. Fails if that task failed.</summary>
    public static async Task<int> Any(params Task[] tasks)
    {
        await Task.WhenAny(tasks);
        var winner = Array.FindIndex(tasks, task => task.IsCompleted);
        await tasks[winner];
        return winner;
    }

    /// <summary>Lets a task run on without waiting for it. Its failure is logged; its cancellation is not.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception exception)
        {
            GameLog.Exception(exception);
        }
    }
}
