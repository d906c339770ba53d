namespace Brindlecove.Engine;

internal sealed class WaitQueue
{
    private readonly List<Waiter> _waiters = [];

    /// <summary>Adds a waiter that belongs to the running code's lifetime, and makes the code's awaits carry that lifetime.</summary>
    public Task Add(Func<bool> condition, CancellationToken cancellation) => Add(condition, cancellation, Lifetime.Begin());

    public Task Add(Func<bool> condition, CancellationToken cancellation, Lifetime lifetime)
    {
        var waiter = new Waiter(condition, cancellation, lifetime);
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

    private sealed class Waiter(Func<bool> condition, CancellationToken cancellation, Lifetime lifetime) : TaskCompletionSource
    {
        public void Test()
        {
            try
            {
                if (cancellation.IsCancellationRequested)
                    SetCanceled(cancellation);
                else if (lifetime.HasEnded)
                    SetCanceled(Lifetime.EndedToken);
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
