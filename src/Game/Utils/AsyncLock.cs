namespace Brindlecove.Tellmoor.Utils;

/// <summary>Keeps asynchronous sequences of the main thread from overlapping. Not re-entrant, and not a thread lock.</summary>
public sealed class AsyncLock
{
    private DisposableLock? _holder;

    public bool IsLocked => _holder is not null;

    /// <summary>Takes the lock, at once when it is free. Disposing the token releases it.</summary>
    public async Task<IDisposable> LockAsync()
    {
        while (IsLocked)
            await Wait.Until(() => !IsLocked);

        return _holder = new DisposableLock(this);
    }

    private sealed class DisposableLock(AsyncLock owner) : IDisposable
    {
        public void Dispose()
        {
            if (owner._holder == this)
                owner._holder = null;
        }
    }
}
