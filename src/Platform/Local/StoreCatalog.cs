namespace Brindlecove.Platform.Local;

/// <summary>What the local store has on its shelves.</summary>
public sealed record StoreCatalog
{
    /// <summary>The newest version of the application that the store offers.</summary>
    public string NewestVersion { get; init; } = "";
}
