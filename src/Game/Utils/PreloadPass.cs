namespace Brindlecove.Tellmoor.Utils;

/// <summary>One run of a preloader. Each has its own waiters, so a superseded run cannot release those of the next.</summary>
internal sealed class PreloadPass
{
    private readonly TaskCompletionSource _ready = new();

    /// <summary>Completes when enough has been loaded, or when nothing more will be.</summary>
    public Task Ready => _ready.Task;

    public bool IsCancelled { get; private set; }

    public int LoadedVideoCount { get; set; }

    public void ReleaseWaiters() => _ready.TrySetResult();

    public void Cancel()
    {
        IsCancelled = true;
        ReleaseWaiters();
    }
}
