/*
 * Disposes a SimpleCompositeDisposable twice, with one item that throws and one that is added
 * between the two calls.
 */
namespace Brindlecove.Tellmoor.Tests.Utils;

public sealed class SimpleCompositeDisposableTests
{
    [Fact]
    public void A_composite_disposes_past_a_failure_and_is_armed_again_by_a_late_item()
    {
        using var loop = new TestLoop();
        List<string> disposed = [];
        // The failing item stands first, so "a" is reached only if the composite carries on after
        // an exception.
        var composite = new SimpleCompositeDisposable(
            new Cleanup(() => throw new IOException("stuck")),
            new Cleanup(() => disposed.Add("a")));
        composite.Dispose();
        new Cleanup(() => disposed.Add("late")).AddTo(composite);
        composite.Dispose();

        // "a" appears once although the composite was disposed twice, so items are let go after
        // their turn.
        Assert.Equal(["a", "late"], disposed);
        loop.ExpectError("stuck");
        loop.ExpectError("already disposed");
    }

    private sealed class Cleanup(Action action) : IDisposable
    {
        public void Dispose() => action();
    }
}
