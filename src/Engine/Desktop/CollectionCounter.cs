namespace Brindlecove.Engine.Desktop;

/// <summary>
/// Counts the collections between two moments from the runtime's own counts, which cost nothing to read. Whether a full collection
/// blocked is asked of the runtime only when there was one, as that answer is an object of its own.
/// </summary>
internal sealed class CollectionCounter
{
    private long _lastBlockingGen2 = GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;
    private int _gen2 = GC.CollectionCount(2);

    public readonly record struct Counts(int Gen0, int Gen1, int Gen2);

    public Counts Now()
    {
        var now = Read();
        // A full collection since the last count is not this moment's to report.
        if (now.Gen2 != _gen2)
            (_lastBlockingGen2, _gen2) = (GC.GetGCMemoryInfo(GCKind.FullBlocking).Index, now.Gen2);
        return now;
    }

    /// <remarks>Each count is of that generation and the older ones, so each is less the next.</remarks>
    public PassCollections Since(Counts before)
    {
        var now = Read();
        _gen2 = now.Gen2;
        var (gen0, gen1, gen2) = (now.Gen0 - before.Gen0, now.Gen1 - before.Gen1, now.Gen2 - before.Gen2);
        var blocking = 0;
        if (gen2 > 0 && GC.GetGCMemoryInfo(GCKind.FullBlocking).Index is var index && index != _lastBlockingGen2)
            (blocking, _lastBlockingGen2) = (1, index);
        return new PassCollections(gen0 - gen1, gen1 - gen2, gen2, blocking);
    }

    private static Counts Read() => new(GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));
}
