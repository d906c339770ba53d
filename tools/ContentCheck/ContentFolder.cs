using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brindlecove.Tellmoor.ContentCheck;

/// <summary>The folder under examination, and the faults found in it so far.</summary>
internal sealed class ContentFolder(string root)
{
    public const string StoryList = "config/app-remote.json";

    // The game skips a member that it does not know, so a misspelt one would silently keep its default.
    private static readonly JsonSerializerOptions Strict = new(AssetJson.Options)
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    private readonly List<Fault> _faults = [];

    public string Root => root;

    public IReadOnlyList<Fault> Faults => _faults;

    public SortedSet<string> Files { get; } = new(
        Directory.GetFiles(root, "*", SearchOption.AllDirectories).Select(path => Path.GetRelativePath(root, path).Replace('\\', '/')),
        StringComparer.Ordinal);

    /// <summary>The files that the game can load: all but the catalog itself, the authors' sources and hidden files.</summary>
    public IEnumerable<string> Assets => Files.Where(file =>
        file is not (AssetCatalog.FileName or AssetCatalog.HashFileName)
        && Path.GetExtension(file) is not (".ink" or ".md")
        && !$"/{file}".Contains("/."));

    public byte[] ReadBytes(string file) => File.ReadAllBytes(Path.Combine(root, file));

    public string ReadText(string file) => File.ReadAllText(Path.Combine(root, file));

    /// <summary>Null, with a fault, when the record is missing or cannot be read.</summary>
    public T? ReadRecord<T>(string file)
        where T : class
    {
        try
        {
            return Require(Files.Contains(file), file, "is missing") ? JsonSerializer.Deserialize<T>(ReadText(file), Strict) : null;
        }
        catch (JsonException e)
        {
            Report(file, e.Message);
            return null;
        }
    }

    public void Report(string file, string message)
    {
        var fault = new Fault(file, message);
        if (!_faults.Contains(fault))
            _faults.Add(fault);
    }

    public bool Require(bool holds, string file, string message)
    {
        if (!holds)
            Report(file, message);

        return holds;
    }
}
