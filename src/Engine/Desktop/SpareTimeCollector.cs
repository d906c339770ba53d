namespace Brindlecove.Engine.Desktop;

/// <summary>
/// Collects the young generations a little at a time, in the room that a pass leaves before the next beat. Left to the runtime, a
/// young collection comes when its budget is spent, in whatever pass allocates past it, and sooner or later a gen1 promotes all that a
/// start or a screen has built since the last one: four or five megabytes, copied in 15 to 28 ms, longer than a frame. Collected
/// after every two megabytes, each gen1 has only what survived of them to promote, a few milliseconds' work that fits in the rest of a
/// frame. It is a gen1 each time, not a gen0: a gen0 would leave its survivors in gen1 to pile up until the runtime
/// collects them all at once, which is the long pause again. The runtime's own budget stays behind it for a burst that leaves no room.
/// </summary>
public sealed class SpareTimeCollector
{
    /// <summary>What the game may allocate between two of these collections.</summary>
    /// <remarks>
    /// The less it is, the shorter each gen1, and the younger what it promotes: in a returning start of the natively compiled game
    /// the longest gen1 took 4.5 ms at one megabyte and 5.9 ms at two, but at one megabyte the screens that a scene change leaves
    /// behind had lived past a collection and gone to gen2, where they stayed until the runtime collected the whole heap: over 200
    /// scene changes the resident memory grew by 4 to 6 MB each time, against less than 2.3 MB, and down again, at two. At four
    /// there were half as many, but longer: a gen1 copies what is still alive of its allotment, and more of a screen that is being
    /// built is alive at once. The longest took 10.7 and 11.2 ms in returning starts of the ReadyToRun build, against 5.4 to 7.3 ms at
    /// two, and one of them made a pass longer than a frame.
    /// </remarks>
    public const long Allotment = 2_000_000;

    /// <summary>The time before the next beat that a collection needs.</summary>
    public static readonly TimeSpan Room = TimeSpan.FromMilliseconds(10);

    private int _young = GC.CollectionCount(0);
    private long _allocatedAt = GC.GetTotalAllocatedBytes();

    /// <summary>Collects the young generations if they have taken in their allotment and there is room before the beat.</summary>
    /// <returns>Whether it collected.</returns>
    public bool CollectIn(TimeSpan untilBeat)
    {
        var (young, allocated) = (GC.CollectionCount(0), GC.GetTotalAllocatedBytes());
        // The runtime has collected since: the allotment begins again from there.
        if (young != _young)
            (_young, _allocatedAt) = (young, allocated);
        if (allocated - _allocatedAt < Allotment || untilBeat < Room)
            return false;
        GC.Collect(1, GCCollectionMode.Forced, blocking: true);
        (_young, _allocatedAt) = (GC.CollectionCount(0), GC.GetTotalAllocatedBytes());
        return true;
    }
}
