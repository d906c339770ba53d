/*
 * Gives an authored asset a name to be found by, and lets a variant add a preview and a hot mark.
 */
namespace Brindlecove.Tellmoor.Core.Content;

public record NamedContent<T> : IContentBase<T>, INamedContent
    where T : class
{
    public string Name { get; set; } = "";

    /// <summary>Former names, which saved games may still hold.</summary>
    public string[] Aliases { get; set; } = [];

    public AssetReference<T> Content { get; set; } = new();

    public string GetName() => Name;

    /// <summary>
    /// Both sides are reduced to their content keys first, so names that differ elsewhere still
    /// match. The current name is tried before the aliases, and one hit is enough.
    /// </summary>
    public bool CheckName(string name, StringComparison comparison) =>
        Aliases.Prepend(Name).Any(own => own.GetContentKey().Equals(name.GetContentKey(), comparison));

    /// <summary>
    /// Sealed because a derived record would otherwise generate its own text listing its members.
    /// </summary>
    public sealed override string ToString() => Name;
}

public sealed record PreviewNamedContent<T> : NamedContent<T>, IPreviewContent
    where T : class
{
    public AssetReference<Sprite> Preview { get; set; } = new();

    /// <summary>Marks the adult variant of a medium.</summary>
    public bool IsHot { get; set; }
}
