namespace Brindlecove.Tellmoor.Core.Configs;

/// <summary>One chapter in one language: its script and everything that the script may name.</summary>
public sealed class StoryContent
{
    /// <summary>The compiled ink script.</summary>
    public AssetReference<TextAsset> Json { get; set; } = new();

    public List<PreviewNamedContent<Sprite>> Images { get; set; } = [];
    public List<PreviewNamedContent<Sprite>> AdultImages { get; set; } = [];
    public List<NamedContent<AudioClip>> Audios { get; set; } = [];
    public List<PreviewNamedContent<VideoClip>> Videos { get; set; } = [];
    public List<PreviewNamedContent<VideoClip>> AdultVideos { get; set; } = [];
    public List<RendezvousContent> Dates { get; set; } = [];

    /// <summary>The script's length, against which the way to the next date is measured.</summary>
    public int TotalLines { get; set; }

    /// <summary>What to preload, in the order in which the script needs it.</summary>
    public LoadingStoryItemContent[] LoadingItemContents { get; set; } = [];

    public bool IsPublished => Json.IsValid;
}

public sealed class LoadingStoryItemContent
{
    public TypeStoryItem TypeItem { get; set; }
    public string Name { get; set; } = "";
}

public enum TypeStoryItem
{
    Image = 0,
    Audio = 1,
    Video = 2,
    Rendezvous = 3,
}
