namespace Brindlecove.Engine;

/// <summary>
/// The two ways to leave the main thread. Both hand their result back on it in a later frame, older work first, so what a frame does
/// never depends on which thread was faster.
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
        Lifetime.Begin();
        return Bring(() => loop.StartAfterFrame(new Task<T>(work)), loop.BackgroundWork.Jobs);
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
        Lifetime.Begin();
        return Bring(() => task, GameLoop.Current.BackgroundWork.Calls);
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

    private static async Task<T> Bring<T>(Func<Task<T>> start, WorkCounter counter)
    {
        var loop = GameLoop.Current;
        var frame = loop.Frame;
        counter.Begin();
        var work = start();
        _ = work.ContinueWith(
            _ => counter.End(), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        // What was asked for is handed back whoever asked: a purchase or a save that a screen began goes on without it. The code
        // that awaits it stops at its next wait if its lifetime has ended meanwhile.
        await loop.Waits.Add(() => loop.Frame > frame && work.IsCompleted, default, Lifetime.Unowned);
        return await work;
    }
}
