using System.Text;

namespace Brindlecove.Engine.Assets;

/// <summary>
/// Loads assets by key. The content lies in a folder, or on a host that serves such a folder; from a host, only the files that
/// differ from the game's own are downloaded.
/// </summary>
public sealed class AssetSystem
{
    /// <summary>The label of files whose shipped copy, even an outdated one, stands in when the host cannot be reached.</summary>
    public const string ShippedLabel = "shipped";

    // A hash is 64 letters; room for a line ending and a byte-order mark, and none for a file that inflates to hundreds of megabytes.
    private const int HashFileMaxBytes = 1 << 10;

    // An entry takes about 150 bytes, so this is room for tens of thousands of files; it is held in memory up to this and no further.
    private const int CatalogMaxBytes = 4 << 20;

    private readonly Dictionary<(CatalogEntry, Type), WeakReference> _media = [];
    private string _folder = "";
    private AssetCatalog _shipped = AssetCatalog.Empty;
    private Uri? _host;
    private FolderRoot? _cacheFolder;
    private AssetCache? _cache;

    public static AssetSystem Current => GameLoop.Current.Local<AssetSystem>();

    public bool IsOpen => _folder != "";

    public AssetCatalog Catalog { get; private set; } = AssetCatalog.Empty;

    /// <summary>Rewrites every address on the host before it is used.</summary>
    public Func<string, string>? RewriteLocation { get; set; }

    /// <summary>Where downloads are kept, beneath the data folder's root.</summary>
    public FolderRoot CacheFolder => _cacheFolder ?? throw new InvalidOperationException("The asset system was given no cache folder.");

    private AssetCache Cache => _cache ??= new AssetCache(CacheFolder);

    /// <param name="folder">The content on this computer, with its catalog.</param>
    /// <param name="cacheFolder">Where downloads are kept.</param>
    /// <param name="host">The http(s) address of content that takes the place of the folder's.</param>
    public void Open(string folder, FolderRoot? cacheFolder = null, Uri? host = null)
    {
        _folder = Path.GetFullPath(folder);
        _shipped = AssetCatalog.Read(Path.Combine(_folder, AssetCatalog.FileName));
        (_cacheFolder, _cache) = (cacheFolder, null);
        _host = host is null ? null : new Uri(host.AbsoluteUri.TrimEnd('/') + '/');
        Catalog = (_host is null ? null : Cache.ReadCatalog(_host)) ?? _shipped;
    }

    /// <summary>Whether the host serves another catalog than the one in use.</summary>
    /// <param name="abandon">Ends the check with an <see cref="OperationCanceledException"/>.</param>
    public async Task<bool> CheckForCatalogUpdate(CancellationToken abandon = default) =>
        _host is not null && await GetCatalogHash(abandon) != Catalog.Hash;

    /// <summary>Takes the host's catalog, keeps it for the next start and clears the cache of files that it no longer lists.</summary>
    /// <param name="abandon">Ends the update with an <see cref="OperationCanceledException"/>; the catalog in use then stays.</param>
    public async Task UpdateCatalog(CancellationToken abandon = default)
    {
        if (_host is not { } host)
            return;

        var hash = await GetCatalogHash(abandon);
        var json = await Http.Get(AddressOf(AssetCatalog.FileName), CatalogMaxBytes, abandon);
        var catalog = await Background.Run(() => new AssetCatalog(json));
        abandon.ThrowIfCancellationRequested();
        if (catalog.Hash != hash)
            throw new InvalidDataException("The host's catalog does not match its hash file.");
        // One bad entry in a label would fail every download of that label, at every start, for as long as the catalog is kept.
        if (catalog.Malformed is { } malformed)
            throw new InvalidDataException($"The host's catalog has a malformed entry {malformed.Key}.");

        Catalog = catalog;
        await Background.Run(() => Cache.Adopt(host, catalog, json));
    }

    /// <summary>Where a key's file is served: on the host, or as a file address in the folder.</summary>
    public Uri AddressOf(string key)
    {
        if (_host is null)
            return new Uri(Path.Combine(_folder, key));

        var location = _host.AbsoluteUri + key;
        return new Uri(RewriteLocation?.Invoke(location) ?? location);
    }

    /// <summary>The bytes that are still to be downloaded for these keys and labels.</summary>
    public long GetDownloadSize(params IReadOnlyCollection<string> names) => Missing(names).Sum(entry => entry.Size);

    public AssetDownload Download(params IReadOnlyCollection<string> names) => new(Missing(names), Receive);

    /// <summary>
    /// Loads a <see cref="Sprite"/>, <see cref="TextAsset"/>, <see cref="AudioClip"/>, <see cref="VideoClip"/>, <see cref="Typeface"/> or
    /// byte array; any other class is read as a JSON record. A picture or clip that is still in use is handed out again.
    /// </summary>
    public async Task<T> Load<T>(string key) where T : class
    {
        var entry = Catalog.Find(key) ?? throw new FileNotFoundException($"The catalog does not list {key}.");
        var file = await Fetch(entry);
        var inUse = Recall<T>(entry);
        var asset = await Background.Run(() => inUse ?? Decode<T>(entry, file));
        if (asset is Sprite or AudioClip or VideoClip)
        {
            asset = Recall<T>(entry) ?? asset;
            _media[(entry, typeof(T))] = new WeakReference(asset);
        }

        if (asset is Sprite sprite)
            SpriteCache.Current.NoteUse(sprite);

        return asset;
    }

    /// <summary>The path of a file address, or of a web address's copy in the cache; the copy is downloaded once.</summary>
    internal async Task<string> Fetch(Uri address)
    {
        if (address.IsFile)
            return address.LocalPath;

        if (_host is not null && Catalog.Entries.FirstOrDefault(entry => AddressOf(entry.Key) == address) is { } listed)
            return (await Fetch(listed)).Path;

        var name = Cache.NameOf(address);
        if (!Cache.Holds(address))
            await Cache.Receive(address, name, expected: null).Completion;

        return Cache.Resolve(name);
    }

    /// <summary>Drops a download that turned out to be unusable, so that the next try fetches it anew.</summary>
    internal void Discard(Uri address)
    {
        if (Http.IsWeb(address))
            Cache.Discard(Cache.NameOf(address), "the download could not be used");
    }

    private async Task<AssetFile> Fetch(CatalogEntry entry)
    {
        if (FindOnDisk(entry) is { } file)
            return file;

        try
        {
            await Receive(entry).Completion;
            return Cache.FileOf(entry);
        }
        catch (Exception) when (_shipped.Find(entry.Key) is { IsWellFormed: true } shipped && shipped.Labels.Contains(ShippedLabel))
        {
            return AssetFile.Placed(Path.Combine(_folder, entry.Key));
        }
    }

    private AssetFile? FindOnDisk(CatalogEntry entry)
    {
        if (!entry.IsWellFormed)
            return null;

        var own = Path.Combine(_folder, entry.Key);
        if (_host is null || (_shipped.Find(entry.Key)?.Hash == entry.Hash && File.Exists(own)))
            return AssetFile.Placed(own);

        return Cache.Holds(entry) ? Cache.FileOf(entry) : null;
    }

    private IEnumerable<CatalogEntry> Missing(IReadOnlyCollection<string> names) =>
        Catalog.Select(names).Where(entry => FindOnDisk(entry) is null).DistinctBy(entry => entry.Hash);

    private Transfer Receive(CatalogEntry entry) => entry.IsWellFormed
        ? Cache.Receive(AddressOf(entry.Key), Cache.NameOf(entry), entry)
        : throw new InvalidDataException($"The catalog's entry {entry.Key} is malformed.");

    private T Decode<T>(CatalogEntry entry, AssetFile file) where T : class
    {
        try
        {
            return AssetDecoder.Decode<T>(entry.Key, file);
        }
        catch (Exception) when (file.IsKept && _cache is not null && _cache.Holds(entry))
        {
            // The copy may have been damaged since it was checked; the next try downloads it anew.
            _cache.Discard(_cache.NameOf(entry), "it could not be decoded");
            throw;
        }
    }

    private T? Recall<T>(CatalogEntry entry) where T : class => _media.GetValueOrDefault((entry, typeof(T)))?.Target as T;

    private async Task<string> GetCatalogHash(CancellationToken abandon) =>
        Encoding.UTF8.GetString(await Http.Get(AddressOf(AssetCatalog.HashFileName), HashFileMaxBytes, abandon)).Trim();
}
