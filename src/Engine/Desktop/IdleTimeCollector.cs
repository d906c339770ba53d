using System.Diagnostics;

namespace Brindlecove.Engine.Desktop;

/// <summary>
/// Makes the young (gen0) collections in the idle time of passes that end early, not in the middle of a busy one. The runtime's gen0
/// budget (<c>Gen0MaxBudget</c>) is set a good deal larger than what a pass usually leaves, so that a burst such as a screen's first
/// building runs through without a collection; the collection of what it left comes at the end of the next pass that has most of
/// its frame to spare. Left to the budget alone, a collection falls wherever the burst crosses it, two or three of them in one pass.
/// </summary>
internal sealed class IdleTimeCollector(long allocationBudget)
{
    /// <summary>About the longest that one of these collections took in the returning starts of the benchmark.</summary>
    private static readonly TimeSpan LongestPause = TimeSpan.FromMilliseconds(12);

    private int _collections = -1;
    private long _allocatedAtCollection;

    /// <summary>
    /// Collects gen0 if more than the budget was allocated since the last collection and there is time for it before the next beat.
    /// </summary>
    /// <returns>How long the collection took, or zero.</returns>
    public TimeSpan CollectIfIdle(TimeSpan untilBeat)
    {
        var (collections, allocated) = (GC.CollectionCount(0), GC.GetTotalAllocatedBytes());
        if (collections != _collections)
        {
            // The runtime collected on its own since the last look: count from here.
            (_collections, _allocatedAtCollection) = (collections, allocated);
            return TimeSpan.Zero;
        }

        if (allocated - _allocatedAtCollection < allocationBudget || untilBeat < LongestPause)
            return TimeSpan.Zero;
        var start = Stopwatch.GetTimestamp();
        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        (_collections, _allocatedAtCollection) = (GC.CollectionCount(0), allocated);
        return Stopwatch.GetElapsedTime(start);
    }
}
