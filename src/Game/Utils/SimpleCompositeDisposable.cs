/*
 * Collects disposables so that their owner can end them with one call, either passed to the
 * constructor or chained with AddTo.
 */
namespace Brindlecove.Tellmoor.Utils;

/// <summary>Disposes many subscriptions at once, in the order in which they were added.</summary>
public sealed class SimpleCompositeDisposable(params IDisposable[] disposables) : IDisposable
{
    private readonly List<IDisposable> _disposables = [.. disposables];
    private bool _disposed;

    public void Add(IDisposable disposable)
    {
        // An addition after Dispose is logged but kept, and waits for another Dispose call.
        if (_disposed)
        {
            LogError($"CompositeDisposable is already disposed but adding {disposable}!", this);
            _disposed = false;
        }

        _disposables.Add(disposable);
    }

    public void Dispose()
    {
        // The list is copied and emptied first, so a repeated or nested Dispose finds nothing to
        // dispose twice. SafeInvoke logs an item's failure and the rest still follow.
        IDisposable[] items = [.. _disposables];
        _disposables.Clear();
        _disposed = true;
        foreach (var item in items)
            TaskExtensions.SafeInvoke(item.Dispose);
    }
}

public static class CompositeDisposableExtensions
{
    public static void AddTo(this IDisposable disposable, SimpleCompositeDisposable composite) => composite.Add(disposable);
}
