/*
 * Describes a date as plain data whose parts refer to one another by name. A loading item names
 * its background, and each of its contents pairs a kind with a name to tell what to fetch.
 */
namespace Brindlecove.Tellmoor.Core.Configs;

/// <summary>One date: its script and everything that the script may name.</summary>
public sealed class RendezvousConfig
{
    public AssetReference<TextAsset> StoryJson { get; set; } = new();
    public RendezvousBackground[] Backgrounds { get; set; } = [];
    public NamedContent<Sprite>[] Images { get; set; } = [];
    public NamedContent<VideoClip>[] Video { get; set; } = [];
    public AssetReference<AudioClip> BackgroundMusic { get; set; } = new();
    public LoadingRendezvousItem[] LoadingRendezvousItem { get; set; } = [];
}

/// <summary>What to preload for one background.</summary>
public sealed class LoadingRendezvousItem
{
    public string BackgroundName { get; set; } = "";
    public LoadingRendezvousItemContent[] LoadingItemContents { get; set; } = [];
}

public sealed class LoadingRendezvousItemContent
{
    /// <summary>
    /// Image when left unset, because that member is zero.
    /// </summary>
    public TypeRendezvousItem TypeRendezvousItem { get; set; }
    public string Name { get; set; } = "";
}

/// <summary>
/// The explicit numbers keep each member's value when the list is reordered.
/// </summary>
public enum TypeRendezvousItem
{
    Image = 0,
    Video = 1,
    Emotion = 2,
}
