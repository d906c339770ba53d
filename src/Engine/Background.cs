namespace Brindlecove.Engine;

/// <summary>
/// The two ways to leave the main thread. Both hand their result back on it in a later frame, older work first, so what a frame does
/// never depends on which thread was faster. The work runs to its end whoever asked for it, so that nothing paid for or written is
/// lost half-way; its await carries the <see cref="Lifetime"/> of the code that asked, as an engine's wait does, and is cancelled
/// if that has ended meanwhile.
/// </summary>
public static class Background
{
    /// <summary>
    /// Does file or processor work on a pool thread. On a stepped clock no game time passes meanwhile. Work asked for in a frame
    /// starts when the frame has ended, so that it finds the frame's database commit and files done, however fast it is.
    /// </summary>
    public static Task<T> Run<T>(Func<T> work)
    {
        var loop = GameLoop.Current;
        return Bring(() => loop.StartAfterFrame(new Task<T>(work)), loop.BackgroundWork.Jobs, Lifetime.Begin());
    }

    /// <inheritdoc cref="Run{T}"/>
    public static Task Run(Action work) => Run(() =>
    {
        work();
        return true;
    });

    /// <summary>
    /// Waits for the outside world, such as a network call. A stepped clock runs no faster than life meanwhile. A call that has
    /// already ended comes back in the next frame too: whether it ended before it was tracked depends on the other threads' speed.
    /// </summary>
    public static Task<T> Track<T>(Task<T> task)
    {
        return Bring(() => task, GameLoop.Current.BackgroundWork.Calls, Lifetime.Begin());
    }

    /// <inheritdoc cref="Track{T}"/>
    public static Task Track(Task task)
    {
        return Track(WithResult());

        async Task<bool> WithResult()
        {
            await task.ConfigureAwait(false);
            return true;
        }
    }

    /// <summary>
    /// Downloads on a pool thread, tracked as a call to the outside world (<see cref="Track{T}"/>). The loop's closing cancels the
    /// token that the download is given and waits for its end, so that nothing it writes outlives the game.
    /// </summary>
    public static Task<T> Download<T>(Func<CancellationToken, Task<T>> download)
    {
        var work = GameLoop.Current.BackgroundWork;
        work.Downloads.Begin();
        var task = Task.Run(() => download(work.Closing));
        _ = task.ContinueWith(
            _ => work.Downloads.End(), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        return Track(task);
    }

    /// <inheritdoc cref="Download{T}"/>
    public static Task Download(Func<CancellationToken, Task> download) => Download(async closing =>
    {
        await download(closing).ConfigureAwait(false);
        return true;
    });

    private static async Task<T> Bring<T>(Func<Task<T>> start, WorkCounter counter, Lifetime lifetime)
    {
        var loop = GameLoop.Current;
        var frame = loop.Frame;
        counter.Begin();
        var work = start();
        _ = work.ContinueWith(
            _ => counter.End(), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        // What was asked for runs to its end whoever asked: a purchase or a save that a screen began goes on without it. Only the
        // code that awaits it ends with its lifetime, and a failure that nobody is left to hear of is logged.
        await loop.Waits.Add(() => loop.Frame > frame && work.IsCompleted, default, Lifetime.Unowned);
        if (lifetime.HasEnded)
        {
            if (work.Exception is { } failure && !Lifetime.IsEnd(failure.InnerException!))
                GameLog.Exception(failure.InnerException!);
            throw new OperationCanceledException(Lifetime.EndedToken);
        }
        return await work;
    }
}
