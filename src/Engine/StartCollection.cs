namespace Brindlecove.Engine;

/// <summary>
/// Collects what a start has left behind, once, at a moment that the caller knows to be still. Left to the runtime, the gen1 that
/// promotes it comes some seconds later, in the middle of whatever the player does then, and stops the game as long.
/// </summary>
public static class StartCollection
{
    private static int _made;

    public static void MakeOnce()
    {
        if (Interlocked.Exchange(ref _made, 1) == 0)
            GC.Collect(1, GCCollectionMode.Forced, blocking: true);
    }
}
