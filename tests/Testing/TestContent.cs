using System.Text;
using System.Text.Json;

namespace Brindlecove.Testing;

/// <summary>A temporary content folder with a true catalog.</summary>
public sealed class TestContent : IDisposable
{
    private readonly TempFolder _root = new();
    private readonly Dictionary<string, CatalogEntry> _entries = [];

    public TestContent() => WriteCatalog();

    public string Folder => _root["content"];

    public string CacheFolder => _root["Cache"];

    /// <summary>Makes the running loop load from the game's own content.</summary>
    public static void OpenShipped() => AssetSystem.Current.Open(Repository.Content);

    /// <summary>Makes the running loop load from this folder, or from a host in its place. Open again after adding files.</summary>
    public TestContent Open(Uri? host = null)
    {
        AssetSystem.Current.Open(Folder, new FolderRoot(CacheFolder, GameLog.Information), host);
        return this;
    }

    public TestContent Add(string key, string text, params string[] labels) => Add(key, Encoding.UTF8.GetBytes(text), labels);

    public TestContent Add(string key, byte[] bytes, params string[] labels)
    {
        SafeFile.Write(Path.Combine(Folder, key), bytes);
        return List(new CatalogEntry(key, labels, bytes.Length, CatalogEntry.HashOf(bytes)));
    }

    public TestContent AddRecord<T>(string key, T record, params string[] labels) =>
        Add(key, JsonSerializer.SerializeToUtf8Bytes(record, AssetJson.Options), labels);

    /// <summary>Adds a picture of one colour.</summary>
    public TestContent AddPicture(string key, int width = 8, int height = 8, params string[] labels) =>
        Add(key, TestMedia.Png(width, height), labels);

    /// <summary>Adds a tone.</summary>
    public TestContent AddSound(string key, float seconds = 1, params string[] labels) => Add(key, TestMedia.Wav(440, seconds), labels);

    /// <summary>Puts an entry into the catalog as it is, whether or not it tells the truth.</summary>
    public TestContent List(CatalogEntry entry)
    {
        _entries[entry.Key] = entry;
        WriteCatalog();
        return this;
    }

    public void Dispose() => _root.Dispose();

    private void WriteCatalog()
    {
        var json = JsonSerializer.SerializeToUtf8Bytes(_entries.Values, ReflectionJson.Options);
        SafeFile.Write(Path.Combine(Folder, AssetCatalog.FileName), json);
        SafeFile.Write(Path.Combine(Folder, AssetCatalog.HashFileName), Encoding.UTF8.GetBytes(CatalogEntry.HashOf(json)));
    }
}
