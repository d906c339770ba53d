using System.Text;
using System.Text.Json;

namespace Brindlecove.Engine.Assets;

/// <summary>
/// The folder of downloaded files. Every file is named by a hash, so no key or address can lead out of it, and only such names, and
/// their copies on the way in, are ever deleted there: whatever else lies in the folder is another's.
/// </summary>
internal sealed class AssetCache(FolderRoot cache)
{
    private const string Folder = "Content";

    // A catalog of tens of thousands of entries, as the asset system reads one.
    private const long CatalogMaxBytes = 4 << 20;

    private readonly Dictionary<string, Transfer> _transfers = [];

    /// <summary>The entry's copy, read through the cache's root.</summary>
    public AssetFile FileOf(CatalogEntry entry) => AssetFile.Kept(cache, NameOf(entry));

    public string NameOf(CatalogEntry entry) => $"{Folder}/{entry.Hash}";

    public string NameOf(Uri address) => $"{Folder}/{CatalogEntry.HashOf(Encoding.UTF8.GetBytes(address.AbsoluteUri))}";

    public bool Holds(CatalogEntry entry) => cache.Stat(NameOf(entry)) is { Kind: FolderRoot.EntryKind.File, Links: 1 } file && file.Length == entry.Size;

    public bool Holds(Uri address) => cache.Stat(NameOf(address)) is { Kind: FolderRoot.EntryKind.File, Links: 1 };

    /// <summary>The path of a name of <see cref="NameOf(Uri)"/> or <see cref="NameOf(CatalogEntry)"/>, checked as the root checks it.</summary>
    public string Resolve(string name) => cache.Resolve(name);

    /// <summary>Deletes a copy that turned out to be unusable, so that the next try fetches it anew.</summary>
    public void Discard(string name, string why) => cache.Delete(name, why);

    /// <summary>Starts a download into <paramref name="name"/>, or joins the one that is running.</summary>
    public Transfer Receive(Uri address, string name, CatalogEntry? expected) =>
        _transfers.GetValueOrDefault(name) is { Completion.IsCompleted: false } running
            ? running
            : _transfers[name] = new Transfer(address, cache, name, expected);

    /// <summary>The catalog that <paramref name="host"/> last served, if it is still readable.</summary>
    public AssetCatalog? ReadCatalog(Uri host)
    {
        try
        {
            // Kept by an earlier version, which took a catalog with a malformed entry.
            return new AssetCatalog(cache.Read(NameOf(host), CatalogMaxBytes)) is { Malformed: null } catalog ? catalog : null;
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Keeps a host's new catalog and deletes the files of the cache's own names that it no longer lists.</summary>
    public void Adopt(Uri host, AssetCatalog catalog, byte[] json)
    {
        cache.Write(NameOf(host), json);
        var kept = catalog.Entries.Select(entry => entry.Hash).Append(Path.GetFileName(NameOf(host))).ToHashSet();
        foreach (var file in cache.List(Folder).Where(file => file.Kind == FolderRoot.EntryKind.File))
        {
            var isCopy = CopyOf(file.Name) is { } copy && CatalogEntry.IsHash(copy);
            var mayBeArriving = isCopy && file.LastWriteUtc > DateTime.UtcNow.AddHours(-1);
            if ((CatalogEntry.IsHash(file.Name) && !kept.Contains(file.Name)) || (isCopy && !mayBeArriving))
                cache.Delete($"{Folder}/{file.Name}", "the content's catalog no longer lists it");
        }
    }

    // A copy on its way in is "hash.id.part", as the root names it.
    private static string? CopyOf(string name) =>
        name.EndsWith(SafeFile.PartExtension, StringComparison.Ordinal) && name.Split('.') is [var hash, { Length: 32 }, _] ? hash : null;
}
