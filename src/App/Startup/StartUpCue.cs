namespace Brindlecove.Tellmoor.App.Startup;

/// <summary>
/// Falls when a start has done its own heavy work: the database is open, the player is loaded and the first question or screen is
/// on its way. What shares the processor with the start, such as the rehearsal, waits for it. May be awaited on any thread.
/// </summary>
internal sealed class StartUpCue
{
    private readonly ManualResetEventSlim _reached = new();

    public bool IsReached => _reached.IsSet;

    public void Reach() => _reached.Set();

    /// <summary>True if the cue fell within the time.</summary>
    public bool Wait(TimeSpan limit, CancellationToken stop) => _reached.Wait(limit, stop);
}
