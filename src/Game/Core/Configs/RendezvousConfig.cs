namespace Brindlecove.Tellmoor.Core.Configs;

/// <summary>One date: its script and everything that the script may name.</summary>
public sealed class RendezvousConfig
{
    public AssetReference<TextAsset> StoryJson { get; init; } = new();
    public RendezvousBackground[] Backgrounds { get; init; } = [];
    public NamedContent<Sprite>[] Images { get; init; } = [];
    public NamedContent<VideoClip>[] Video { get; init; } = [];
    public AssetReference<AudioClip> BackgroundMusic { get; init; } = new();
    public LoadingRendezvousItem[] LoadingRendezvousItem { get; init; } = [];
}

/// <summary>What to preload for one background.</summary>
public sealed class LoadingRendezvousItem
{
    public string BackgroundName { get; init; } = "";
    public LoadingRendezvousItemContent[] LoadingItemContents { get; init; } = [];
}

public sealed class LoadingRendezvousItemContent
{
    public TypeRendezvousItem TypeRendezvousItem { get; init; }
    public string Name { get; init; } = "";
}

public enum TypeRendezvousItem
{
    Image = 0,
    Video = 1,
    Emotion = 2,
}
