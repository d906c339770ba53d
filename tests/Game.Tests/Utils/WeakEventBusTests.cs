/*
 * Publishes numbers on a WeakEventBus and compares what was heard, in order, with a list shared by
 * all subscribers. The bus does not keep its subscribers alive, so the tests take care over who
 * holds a reference, and for how long.
 */
using System.Runtime.CompilerServices;

namespace Brindlecove.Tellmoor.Tests.Utils;

public sealed class WeakEventBusTests : IDisposable
{
    private readonly TestLoop _loop = new();
    private readonly WeakEventBus<int> _bus = new();
    private readonly List<string> _heard = [];

    public void Dispose() => _loop.Dispose();

    [Fact]
    public void The_newest_subscriber_hears_first_and_a_failing_one_stops_nobody()
    {
        // This lambda uses only a field, so its target can be the test object itself, which
        // outlives the garbage collector's visits.
        _bus.Subscribe(n => _heard.Add($"old {n}"));
        _bus.Subscribe(n =>
        {
            _heard.Add($"new {n}");
            throw new InvalidOperationException("deaf");
        });

        _bus.Publish(1);
        _bus.Publish(2);

        Assert.Equal(["new 1", "old 1", "new 2", "old 2"], _heard);
        Assert.Contains(_loop.Log, line => line.Level == LogLevel.Warning && line.Text.Contains(".Publish()] deaf"));
    }

    [Fact]
    public void A_handler_may_unsubscribe_subscribe_and_publish()
    {
        var victim = _bus.Subscribe(n => _heard.Add($"victim {n}"));
        _bus.Subscribe(n =>
        {
            if (n == 1)
            {
                // The newest handler runs first, so the victim is removed before 1 reaches it.
                // Late joins during the publishing of 1 and misses it, but hears the nested 2. The
                // 3 comes after the bus is disposed and reaches nobody.
                victim.Dispose();
                _bus.Subscribe(Late);
                _bus.Publish(2);
            }
        });

        _bus.Publish(1);
        _bus.Dispose();
        _bus.Publish(3);

        Assert.Equal(["late 2"], _heard);
        // The victim variable lives in the closure that the second handler runs on, so reading it
        // here keeps that handler from being collected early.
        GC.KeepAlive(victim);
    }

    [Fact]
    public void A_collected_or_destroyed_subscriber_is_not_called()
    {
        var node = new ListeningNode(_heard);
        _bus.Subscribe(node.Hear);
        SubscribeAndForget();
        GC.Collect();
        _bus.Publish(1);

        // The node is still referenced, so it must fall silent because it was destroyed, not
        // because it was collected.
        node.Destroy();
        _loop.Step();
        _bus.Publish(2);

        Assert.Equal(["node 1"], _heard);
        GC.KeepAlive(node);
    }

    private void Late(int n) => _heard.Add($"late {n}");

    /// <summary>
    /// Without inlining, no reference to the Listener lingers in the caller's frame, where it could
    /// survive the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void SubscribeAndForget() => _bus.Subscribe(new Listener(_heard).Hear);

    private sealed class Listener(List<string> heard)
    {
        public void Hear(int n) => heard.Add($"forgotten {n}");
    }

    private sealed class ListeningNode(List<string> heard) : Node
    {
        public void Hear(int n) => heard.Add($"node {n}");
    }
}
