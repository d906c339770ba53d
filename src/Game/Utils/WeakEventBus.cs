using System.Runtime.CompilerServices;

namespace Brindlecove.Tellmoor.Utils;

public interface IPublisher<in T>
{
    void Publish(T message);
}

public interface ISubscriber<out T>
{
    /// <summary>
    /// The handler's target is held weakly. Pass a method of the subscriber: nothing would keep a capturing lambda alive.
    /// </summary>
    IDisposable Subscribe(Action<T> handler);
}

/// <summary>Delivers messages newest subscriber first, and never keeps a subscriber alive.</summary>
public sealed class WeakEventBus<T> : IPublisher<T>, ISubscriber<T>, IDisposable
{
    private readonly List<Subscription> _subscribers = [];

    public IDisposable Subscribe(Action<T> handler)
    {
        var subscription = new Subscription(handler);
        _subscribers.Add(subscription);
        return subscription;
    }

    public void Publish(T message)
    {
        // A copy, because handlers may subscribe and publish.
        Subscription[] subscribers = [.. _subscribers];
        for (var i = subscribers.Length - 1; i >= 0; i--)
        {
            try
            {
                subscribers[i].Deliver(message);
            }
            catch (Exception e)
            {
                LogWarning($"{e.Message} {e.StackTrace} {e.InnerException}", this);
            }
        }

        _subscribers.RemoveAll(subscription => subscription.IsDisposed);
    }

    public void Dispose()
    {
        _subscribers.ForEach(subscription => subscription.Dispose());
        _subscribers.Clear();
    }

    /// <summary>
    /// Holds the handler for as long as its target lives, and the target weakly: the handler is the table's value for the target,
    /// which keeps it no longer than the target.
    /// </summary>
    private sealed class Subscription : IDisposable
    {
        private readonly WeakReference? _target;
        private readonly ConditionalWeakTable<object, Action<T>> _handlers = [];
        private readonly Action<T>? _static;

        public Subscription(Action<T> handler)
        {
            if (handler.Target is { } target)
            {
                _target = new WeakReference(target);
                _handlers.Add(target, handler);
            }
            else
            {
                _static = handler;
            }
        }

        public bool IsDisposed { get; private set; }

        public void Dispose() => IsDisposed = true;

        public void Deliver(T message)
        {
            var target = _target?.Target;
            var isCollected = _target is not null && target is null;
            IsDisposed |= isCollected || target is SceneObject { Exists: false };
            if (IsDisposed)
                return;

            if (target is null)
                _static?.Invoke(message);
            else if (_handlers.TryGetValue(target, out var handler))
                handler(message);
        }
    }
}
