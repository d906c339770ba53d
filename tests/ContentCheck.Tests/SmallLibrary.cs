/*
 * Builds a throwaway content folder for the checker and offers edits to spoil it. The constructor
 * copies the files, cuts the story list down to match and seals the result. After that a test
 * edits, calls Seal if the edit should pass for a finished build, and calls Check; Dispose ends
 * the folder's use.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Brindlecove.Tellmoor.ContentCheck.Tests;

/// <summary>A copy of the game's content with Mira as its only story, to plant faults in.</summary>
internal sealed class SmallLibrary : IDisposable
{
    private readonly TempFolder _folder = new();

    public SmallLibrary()
    {
        foreach (var key in KeysIn(Repository.Content).Where(key => !key.StartsWith("stories/") || key.StartsWith("stories/mira/")))
            SafeFile.Write(_folder[key], Repository.ReadAsset(key));

        var config = JsonNode.Parse(Read("config/app-remote.json"))!;
        // The other stories' files were not copied, so their entries must go too.
        config["Stories"]!.AsArray().RemoveAll(story => (string?)story!["StoryName"] != "mira");
        Write("config/app-remote.json", config.ToJsonString(new() { WriteIndented = true }));
        Seal();
    }

    public void Write(string file, string text) => SafeFile.WriteText(_folder[file], text);

    public void Delete(string file) => File.Delete(_folder[file]);

    public void Replace(string file, string sound, string faulty)
    {
        // Fails when the text to spoil is not in the content, where the replacement would plant
        // nothing. Every occurrence is replaced.
        Assert.Contains(sound, Read(file));
        Write(file, Read(file).Replace(sound, faulty));
    }

    /// <summary>Brings the hashes up to date, as if the build had written the files as they are now.</summary>
    public void Seal()
    {
        const string Stamp = "stories/mira/.build.json";
        // The names in the record stay and are only hashed anew; a listed file that was deleted
        // would throw on the next line.
        var built = JsonSerializer.Deserialize<Dictionary<string, string>>(Read(Stamp), ReflectionJson.Options)!.Keys;
        var stamps = built.ToDictionary(name => name, name => Describe($"stories/mira/{name}").Hash);
        Write(Stamp, JsonSerializer.Serialize(stamps, ReflectionJson.Options));

        // The catalog's own files stay out, as it cannot hold its own hash.
        var assets = KeysIn(_folder.Path).Where(key => !key.StartsWith("catalog.") && Path.GetExtension(key) is not (".ink" or ".md"));
        Write(AssetCatalog.FileName, JsonSerializer.Serialize(assets.Where(key => key != Stamp).Select(Describe), ReflectionJson.Options));
        // Must come after the catalog is written, since it hashes those very bytes.
        Write(AssetCatalog.HashFileName, Describe(AssetCatalog.FileName).Hash);
    }

    public Report Check() => Checker.Check(_folder.Path);

    public void Dispose() => _folder.Dispose();

    private static IEnumerable<string> KeysIn(string root) =>
        Directory.GetFiles(root, "*", SearchOption.AllDirectories).Select(path => Path.GetRelativePath(root, path).Replace('\\', '/'));

    private string Read(string file) => File.ReadAllText(_folder[file]);

    private CatalogEntry Describe(string key)
    {
        var bytes = File.ReadAllBytes(_folder[key]);
        return new(key, [], bytes.Length, CatalogEntry.HashOf(bytes));
    }
}
