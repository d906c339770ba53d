/*
 * Checks AsyncLock from both ends: waiters get the lock one at a time in the order they asked, and
 * a token releases only the hold it was given for.
 */
namespace Brindlecove.Tellmoor.Tests.Utils;

public sealed class AsyncLockTests
{
    [Fact]
    public void Waiters_take_turns_even_when_a_holder_fails()
    {
        using var loop = new TestLoop();
        var gate = new AsyncLock();
        List<string> trace = [];

        // Each call runs until its first real wait, so "a" holds the lock and has written its
        // trace before "b" and "c" queue up.
        Task[] holders = [Hold("a"), Hold("b"), Hold("c")];
        Assert.Equal(["+a"], trace);
        loop.RunUntil(() => holders.All(holder => holder.IsFaulted));

        Assert.Equal(["+a", "-a", "+b", "-b", "+c", "-c"], trace);
        Assert.False(gate.IsLocked);

        async Task Hold(string name)
        {
            using var token = await gate.LockAsync();
            trace.Add("+" + name);
            await Wait.Frames(3);
            trace.Add("-" + name);
            throw new InvalidOperationException();
        }
    }

    [Fact]
    public void A_token_disposed_twice_does_not_free_a_later_holder()
    {
        var gate = new AsyncLock();
        var first = gate.LockAsync().Result;
        first.Dispose();
        using var second = gate.LockAsync().Result;

        // The lock now belongs to the second token, so this repeated call has to do nothing.
        first.Dispose();

        Assert.True(gate.IsLocked);
    }
}
