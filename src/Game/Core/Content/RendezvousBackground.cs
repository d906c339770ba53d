namespace Brindlecove.Tellmoor.Core.Content;

/// <summary>One scene of a date, with the character's emotions in it.</summary>
public sealed class RendezvousBackground : IContentBase<Sprite>, INamedContent
{
    public string Name { get; init; } = "";
    public AssetReference<Sprite> Content { get; init; } = new();
    public Emotion[] Emotions { get; init; } = [];
    public VideoEmotion[] VideoEmotions { get; init; } = [];

    public string GetName() => Name;

    public bool CheckName(string name, StringComparison comparison) => Name.GetContentKey().Equals(name.GetContentKey(), comparison);
}

public sealed class Emotion
{
    /// <summary>In lower case.</summary>
    public string Name { get; init; } = "";

    public AssetReference<Sprite> Sprite { get; init; } = new();
}

public sealed class VideoEmotion
{
    /// <summary>In lower case.</summary>
    public string Name { get; init; } = "";

    public AssetReference<VideoClip> Video { get; init; } = new();
}
