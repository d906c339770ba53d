namespace Brindlecove.Tellmoor.Core.Content;

/// <summary>An authored entry that points at an asset.</summary>
public interface IContentBase<T>
    where T : class
{
    AssetReference<T> Content { get; }
}

/// <summary>An entry that scripts and messages address by name.</summary>
public interface INamedContent
{
    string GetName();

    /// <summary>Whether <paramref name="name"/> addresses this entry. Only the content keys of names are compared.</summary>
    bool CheckName(string name, StringComparison comparison);
}

public interface IPreviewContent
{
    AssetReference<Sprite> Preview { get; }
}
