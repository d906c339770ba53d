namespace Brindlecove.Tellmoor.Core.Configs;

/// <summary>One chapter in one language: its script and everything that the script may name.</summary>
public sealed class StoryContent
{
    /// <summary>The compiled ink script.</summary>
    public AssetReference<TextAsset> Json { get; init; } = new();

    public List<PreviewNamedContent<Sprite>> Images { get; init; } = [];
    public List<PreviewNamedContent<Sprite>> AdultImages { get; init; } = [];
    public List<NamedContent<AudioClip>> Audios { get; init; } = [];
    public List<PreviewNamedContent<VideoClip>> Videos { get; init; } = [];
    public List<PreviewNamedContent<VideoClip>> AdultVideos { get; init; } = [];
    public List<RendezvousContent> Dates { get; init; } = [];

    /// <summary>The script's length, against which the way to the next date is measured.</summary>
    public int TotalLines { get; init; }

    /// <summary>What to preload, in the order in which the script needs it.</summary>
    public LoadingStoryItemContent[] LoadingItemContents { get; init; } = [];

    public bool IsPublished => Json.IsValid;
}

public sealed class LoadingStoryItemContent
{
    public TypeStoryItem TypeItem { get; init; }
    public string Name { get; init; } = "";
}

public enum TypeStoryItem
{
    Image = 0,
    Audio = 1,
    Video = 2,
    Rendezvous = 3,
}
