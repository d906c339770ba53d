namespace Brindlecove.Engine.Assets;

/// <summary>The download of a group of assets, a few at a time. It stops at the first failure; what has arrived stays cached.</summary>
public sealed class AssetDownload
{
    private const int Lanes = 4;

    private readonly Queue<CatalogEntry> _waiting;
    private readonly List<Transfer> _started = [];

    internal AssetDownload(IEnumerable<CatalogEntry> entries, Func<CatalogEntry, Transfer> start)
    {
        _waiting = new(entries);
        Completion = Wait.All([.. Enumerable.Range(0, Lanes).Select(_ => RunLane(start))]);
    }

    public Task Completion { get; }

    public long DownloadedBytes => _started.Sum(transfer => transfer.Bytes);

    private async Task RunLane(Func<CatalogEntry, Transfer> start)
    {
        try
        {
            while (_waiting.TryDequeue(out var entry))
            {
                var transfer = start(entry);
                _started.Add(transfer);
                await transfer.Completion;
            }
        }
        finally
        {
            _waiting.Clear();
        }
    }
}
