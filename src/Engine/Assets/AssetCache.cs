using System.Text;
using System.Text.Json;

namespace Brindlecove.Engine.Assets;

/// <summary>The folder of downloaded files. Every file is named by a hash, so no key or address can lead out of it.</summary>
internal sealed class AssetCache(string folder)
{
    private readonly Dictionary<string, Transfer> _transfers = [];

    public string PathOf(CatalogEntry entry) => Path.Combine(folder, entry.Hash);

    public string PathOf(Uri address) => Path.Combine(folder, CatalogEntry.HashOf(Encoding.UTF8.GetBytes(address.AbsoluteUri)));

    public bool Holds(CatalogEntry entry) => new FileInfo(PathOf(entry)) is { Exists: true } file && file.Length == entry.Size;

    /// <summary>Starts a download into <paramref name="path"/>, or joins the one that is running.</summary>
    public Transfer Receive(Uri address, string path, CatalogEntry? expected) =>
        _transfers.GetValueOrDefault(path) is { Completion.IsCompleted: false } running
            ? running
            : _transfers[path] = new Transfer(address, path, expected);

    /// <summary>The catalog that <paramref name="host"/> last served, if it is still readable.</summary>
    public AssetCatalog? ReadCatalog(Uri host)
    {
        try
        {
            // Kept by an earlier version, which took a catalog with a malformed entry.
            return AssetCatalog.Read(PathOf(host)) is { Malformed: null } catalog ? catalog : null;
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Keeps a host's new catalog and deletes the files that it no longer lists.</summary>
    public void Adopt(Uri host, AssetCatalog catalog, byte[] json)
    {
        SafeFile.Write(PathOf(host), json);
        var kept = catalog.Entries.Select(entry => entry.Hash).Append(Path.GetFileName(PathOf(host))).ToHashSet();
        foreach (var file in new DirectoryInfo(folder).GetFiles())
        {
            var mayBeArriving = file.Extension == SafeFile.PartExtension && file.LastWriteTimeUtc > DateTime.UtcNow.AddHours(-1);
            if (!kept.Contains(file.Name) && !mayBeArriving)
                file.Delete();
        }
    }
}
