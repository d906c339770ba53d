using System.Text.Json.Serialization;

namespace Brindlecove.Engine.Assets;

/// <summary>Names an asset by its key and holds at most one load of it. A reference that names nothing is empty, never null.</summary>
[JsonConverter(typeof(AssetReferenceConverter))]
public sealed class AssetReference<T>(string key = "") where T : class
{
    /// <summary>The asset's path under the content folder.</summary>
    public string Key { get; } = key;

    /// <summary>Whether the key is well formed; it may still be missing from the catalog.</summary>
    public bool IsValid => CatalogEntry.IsValidKey(Key);

    /// <summary>The running, finished or failed load, until it is released.</summary>
    public Task<T>? Operation { get; private set; }

    public bool HasLoad => Operation is not null;

    /// <summary>The asset once it has loaded.</summary>
    public T? Asset => Operation is { IsCompletedSuccessfully: true } ? Operation.Result : null;

    /// <summary>
    /// Starts the load, or joins the one that this reference holds. The load is shared, so it belongs to none of those who ask: each
    /// of them stops at its own next wait once its lifetime has ended.
    /// </summary>
    public Task<T> Load() => Operation ??= Lifetime.Unowned.Run(() => AssetSystem.Current.Load<T>(Key));

    /// <summary>Drops the load. Whoever still shows or plays the asset keeps it alive.</summary>
    public void Release() => Operation = null;

    public override string ToString() => Key;
}
