namespace Brindlecove.Engine;

/// <summary>Work that stops when its owner is disabled; see <see cref="SceneObject.StartRoutine"/>.</summary>
public sealed class Routine
{
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _task;

    internal Routine(Func<CancellationToken, Task> body, CancellationToken owner)
    {
        _task = owner.IsCancellationRequested ? Task.CompletedTask : Run(body, owner);
        _task.Forget();
    }

    public bool IsRunning => !_task.IsCompleted && !_stop.IsCancellationRequested;

    public void Stop() => _stop.Cancel();

    private async Task Run(Func<CancellationToken, Task> body, CancellationToken owner)
    {
        using var link = owner.Register(Stop);
        await body(_stop.Token);
    }
}
