/*
 * Calls the body from within the constructor, on a token that both Stop and the owner's
 * cancellation cancel.
 */
namespace Brindlecove.Engine;

/// <summary>Work that stops when its owner is disabled; see <see cref="SceneObject.StartRoutine"/>.</summary>
public sealed class Routine
{
    private readonly CancellationTokenSource _stop = new();

    internal Routine(Func<CancellationToken, Task> body, CancellationToken owner)
    {
        if (!owner.IsCancellationRequested)
            Run(body, owner).Forget();
    }

    public void Stop() => _stop.Cancel();

    private async Task Run(Func<CancellationToken, Task> body, CancellationToken owner)
    {
        // Disposed once the body ends; otherwise the owner's token would go on referencing
        // finished routines.
        using var link = owner.Register(Stop);
        await body(_stop.Token);
    }
}
