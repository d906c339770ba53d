namespace Brindlecove.Tellmoor.Core.Content;

/// <summary>A playable video: a loaded clip, or else an address to stream from.</summary>
public sealed record TellmoorVideo(VideoClip? Clip, string Url = "")
{
    public static TellmoorVideo Default { get; } = new(Clip: null);

    public bool IsEmpty => Clip is null && Url.IsEmpty();

    public static TellmoorVideo FromUrl(string url) => new(null, url);
}
