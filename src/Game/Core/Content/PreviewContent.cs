namespace Brindlecove.Tellmoor.Core.Content;

/// <summary>A single nameless medium with a small preview, such as an avatar.</summary>
public sealed record PreviewContent<T> : IContentBase<T>, IPreviewContent
    where T : class
{
    public AssetReference<Sprite> Preview { get; set; } = new();
    public AssetReference<T> Content { get; set; } = new();
}
