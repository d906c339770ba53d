/*
 * Covers the helpers for events, tasks and nodes on a shared TestLoop, whose clock the tests move
 * by hand. The loop belongs to the test object and is disposed with it.
 */
namespace Brindlecove.Tellmoor.Tests.Utils;

public sealed class TaskExtensionsTests : IDisposable
{
    private readonly TestLoop _loop = new();

    public void Dispose() => _loop.Dispose();

    [Fact]
    public void A_failing_handler_ends_the_raise_but_not_the_raiser()
    {
        List<int> heard = [];
        Action<int> changed = heard.Add;
        changed += _ => throw new InvalidOperationException("broken handler");
        changed += heard.Add;

        changed.SafeInvoke(7);

        // The first handler hears 7, the second throws, and the third is skipped; had the raise
        // gone on, the list would hold 7 twice.
        Assert.Equal([7], heard);
        _loop.ExpectError("broken handler");
    }

    [Fact]
    public void A_time_out_tells_who_won_and_passes_on_an_early_failure()
    {
        // A task that is already complete wins even against a limit of zero.
        Assert.Equal((true, 5), _loop.Run(Task.FromResult(5).WithTimeout(0)));
        Assert.Throws<IOException>(() => _loop.Run(Task.FromException(new IOException()).WithTimeout(500)));

        var race = new TaskCompletionSource<int>().Task.WithTimeout(500);
        _loop.Pass(0.4);
        Assert.False(race.IsCompleted);
        // This brings the total to 0.6 seconds, past the limit of 500 milliseconds, so the race
        // ends with false and the default value 0.
        _loop.Pass(0.2);
        Assert.Equal((false, 0), race.Result);
    }

    [Fact]
    public void A_node_is_shown_for_a_while_and_its_waits_tell_of_its_end()
    {
        var node = new Node { Active = false };
        var shown = node.Show(1);
        Assert.True(node.Active);
        Assert.True(_loop.Run(node.WaitForSeconds(0.5f)));
        _loop.Run(shown);
        Assert.False(node.Active);

        var waiting = node.WaitForSeconds(0.5f);
        // Destroying the node in the middle of the wait must end it with false, rather than leave
        // it hanging or throw.
        node.Destroy();
        Assert.False(_loop.Run(waiting));
    }
}
