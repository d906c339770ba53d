using System.Text.Json;

namespace Brindlecove.Engine.Assets;

/// <summary>The list of a content folder's files, as <c>tools/content/catalog.mjs</c> writes it.</summary>
public sealed class AssetCatalog
{
    public const string FileName = "catalog.json";
    public const string HashFileName = "catalog.hash";

    private static readonly JsonSerializerOptions Strict = new(AssetJson.Options) { RespectRequiredConstructorParameters = true };

    private readonly Dictionary<string, CatalogEntry> _byKey = [];
    private readonly byte[] _json;

    /// <exception cref="JsonException">The bytes are no catalog.</exception>
    public AssetCatalog(byte[] json)
    {
        _json = json;
        var entries = JsonSerializer.Deserialize(json, Strict.TypeInfo<CatalogEntry?[]>());
        foreach (var entry in entries ?? throw new JsonException("The catalog is null."))
            _byKey[entry?.Key ?? throw new JsonException("An entry of the catalog is null.")] = entry;
    }

    public static AssetCatalog Empty { get; } = new([.. "[]"u8]);

    // Only a host's catalog is ever asked for it, and the first hash of a process loads the system's whole cryptography library.
    public string Hash => field ??= CatalogEntry.HashOf(_json);

    public IReadOnlyCollection<CatalogEntry> Entries => _byKey.Values;

    /// <summary>The first entry that may not be turned into a path or an address, if any.</summary>
    public CatalogEntry? Malformed => Entries.FirstOrDefault(entry => !entry.IsWellFormed);

    public CatalogEntry? Find(string key) => _byKey.GetValueOrDefault(key);

    /// <summary>Every entry that one of <paramref name="names"/> names, by its key or by a label.</summary>
    public IEnumerable<CatalogEntry> Select(IReadOnlyCollection<string> names) =>
        Entries.Where(entry => names.Contains(entry.Key) || entry.Labels.Any(names.Contains));

    internal static AssetCatalog Read(string path) => new(SafeFile.Read(path, MaxBytes));

    // Far above a catalogue of every asset a game could ship.
    private const long MaxBytes = 16 << 20;
}
