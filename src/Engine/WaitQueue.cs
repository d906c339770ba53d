namespace Brindlecove.Engine;

internal sealed class WaitQueue
{
    private readonly List<Waiter> _waiters = [];

    /// <summary>
    /// While a timed wait resumes, the moment at which it fell due. The code that it runs on lives at that moment rather than at
    /// the frame's, so a wait that it starts counts from there, and a chain of waits keeps to its schedule at any frame rate.
    /// </summary>
    public double? ResumingMoment { get; private set; }

    public Task Add(Func<bool> condition, CancellationToken cancellation) => Add(new Waiter(condition, null, cancellation));

    /// <param name="isDue">Holds from <paramref name="moment"/> on.</param>
    public Task AddTimed(Func<bool> isDue, double moment, CancellationToken cancellation) =>
        Add(new Waiter(isDue, moment, cancellation));

    /// <summary>Tests the waiters, oldest first. Each runs on before the next is tested; those it adds wait for the next frame.</summary>
    public void Resume()
    {
        for (int i = 0, count = _waiters.Count; i < count; i++)
        {
            var waiter = _waiters[i];
            ResumingMoment = waiter.Moment;
            waiter.Test();
        }
        ResumingMoment = null;
        _waiters.RemoveAll(static waiter => waiter.Task.IsCompleted);
    }

    private Task Add(Waiter waiter)
    {
        _waiters.Add(waiter);
        return waiter.Task;
    }

    private sealed class Waiter(Func<bool> condition, double? moment, CancellationToken cancellation) : TaskCompletionSource
    {
        public double? Moment => moment;

        public void Test()
        {
            try
            {
                if (cancellation.IsCancellationRequested)
                    SetCanceled(cancellation);
                else if (condition())
                    SetResult();
            }
            catch (Exception exception)
            {
                TrySetException(exception);
            }
        }
    }
}
