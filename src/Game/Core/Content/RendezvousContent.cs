namespace Brindlecove.Tellmoor.Core.Content;

/// <summary>The entry by which a chapter names one of its dates.</summary>
public sealed record RendezvousContent : NamedContent<RendezvousConfig>, IPreviewContent
{
    /// <summary>The line of the chapter's script at which the date happens.</summary>
    public int Line { get; set; }

    public AssetReference<Sprite> Preview { get; set; } = new();
}
