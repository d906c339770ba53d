using System.Diagnostics;

namespace Brindlecove.Engine.Desktop;

/// <summary>
/// Makes the young (gen0) collections in the idle time of passes that end early, not in the middle of a busy one. The runtime's gen0
/// budget (<c>Gen0MaxBudget</c>) is set a good deal larger than what a pass usually leaves, so that a burst such as a screen's first
/// building runs through without a collection; the collection of what it left comes at the end of the next pass that has time to
/// spare for the pause that the recent collections had.
/// </summary>
internal sealed class IdleTimeCollector(long allocationBudget)
{
    private readonly PauseEstimate _pauses = new();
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
            // The runtime collected on its own since the last look: count from here. Its pause tells of the heap as well as one of
            // ours, and keeps the estimate following the game where passes with that much time to spare have stopped coming.
            if (_collections >= 0 && GC.GetGCMemoryInfo(GCKind.Ephemeral).PauseDurations is [var pause, ..])
                _pauses.Add(pause);
            (_collections, _allocatedAtCollection) = (collections, allocated);
            return TimeSpan.Zero;
        }

        if (allocated - _allocatedAtCollection < allocationBudget || untilBeat < _pauses.Expected)
            return TimeSpan.Zero;
        var start = Stopwatch.GetTimestamp();
        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        var took = Stopwatch.GetElapsedTime(start);
        _pauses.Add(took);
        (_collections, _allocatedAtCollection) = (GC.CollectionCount(0), allocated);
        return took;
    }
}

/// <summary>
/// What the next young collection's pause may be: the longest of the latest ones, with a margin, since a collection's length varies
/// with what survives it. Until one has been measured, the most that is ever expected stands for them.
/// </summary>
public sealed class PauseEstimate
{
    /// <summary>How many of the latest pauses are heeded: a long one is heeded for a while, and then the heap of now is.</summary>
    public const int Heeded = 16;

    public const double Margin = 1.25;

    /// <summary>
    /// About the longest pause seen in the benchmarks, and the most idle time that a collection waits for: a pass at 60 frames a
    /// second seldom has more, and one pause that a busy processor stretched would otherwise leave the collections to the runtime's
    /// budget, in the middle of busy passes, until it is no longer heeded.
    /// </summary>
    public static readonly TimeSpan Most = TimeSpan.FromMilliseconds(12);

    private readonly Queue<TimeSpan> _latest = new(Heeded);

    public TimeSpan Expected { get; private set; } = Most;

    public void Add(TimeSpan pause)
    {
        if (_latest.Count == Heeded)
            _latest.Dequeue();
        _latest.Enqueue(pause);
        var longest = TimeSpan.Zero;
        foreach (var heeded in _latest)
            longest = heeded > longest ? heeded : longest;
        Expected = longest * Margin < Most ? longest * Margin : Most;
    }
}
