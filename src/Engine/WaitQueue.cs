namespace Brindlecove.Engine;

internal sealed class WaitQueue
{
    private readonly List<Waiter> _waiters = [];

    public Task Add(Func<bool> condition, CancellationToken cancellation)
    {
        var waiter = new Waiter(condition, cancellation);
        _waiters.Add(waiter);
        return waiter.Task;
    }

    /// <summary>Tests the waiters, oldest first. Each runs on before the next is tested; those it adds wait for the next frame.</summary>
    public void Resume()
    {
        for (int i = 0, count = _waiters.Count; i < count; i++)
            _waiters[i].Test();
        _waiters.RemoveAll(static waiter => waiter.Task.IsCompleted);
    }

    private sealed class Waiter(Func<bool> condition, CancellationToken cancellation) : TaskCompletionSource
    {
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
