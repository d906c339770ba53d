/*
 * Describes a scene by its name, its picture and two separate lists of emotions, one of stills and
 * one of clips.
 */
namespace Brindlecove.Tellmoor.Core.Content;

/// <summary>One scene of a date, with the character's emotions in it.</summary>
public sealed class RendezvousBackground : IContentBase<Sprite>, INamedContent
{
    public string Name { get; set; } = "";
    public AssetReference<Sprite> Content { get; set; } = new();
    public Emotion[] Emotions { get; set; } = [];
    public VideoEmotion[] VideoEmotions { get; set; } = [];

    public string GetName() => Name;

    /// <summary>
    /// No aliases are consulted, so a renamed background is no longer found under its old name.
    /// </summary>
    public bool CheckName(string name, StringComparison comparison) => Name.GetContentKey().Equals(name.GetContentKey(), comparison);
}

/// <summary>
/// A case-sensitive search for "Smile" misses the stored "smile", so lower the name before looking
/// it up.
/// </summary>
public sealed class Emotion
{
    /// <summary>In lower case.</summary>
    public string Name { get; set; } = "";

    public AssetReference<Sprite> Sprite { get; set; } = new();
}

public sealed class VideoEmotion
{
    /// <summary>In lower case.</summary>
    public string Name { get; set; } = "";

    public AssetReference<VideoClip> Video { get; set; } = new();
}
