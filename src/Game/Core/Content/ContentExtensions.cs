/*
 * Turns authored entries into loaded pictures and videos. The two checks accept null and tell the
 * compiler so, which lets the loaders use an entry right after testing it. With nothing valid to
 * load, the picture loaders log a warning and return null, whereas the video loader returns a
 * default object.
 */
using System.Diagnostics.CodeAnalysis;

namespace Brindlecove.Tellmoor.Core.Content;

public static class ContentExtensions
{
    public static bool HasContent<T>([NotNullWhen(true)] this IContentBase<T>? content)
        where T : class => content is { Content.IsValid: true };

    public static bool HasPreview([NotNullWhen(true)] this IPreviewContent? content) => content is { Preview.IsValid: true };

    public static void ReleaseContent<T>(this IContentBase<T> content)
        where T : class => content.Content.Release();

    /// <summary>
    /// An entry without a preview slot fails the cast and yields null. On false the value may also
    /// be a non-null but invalid reference, so use it only after true.
    /// </summary>
    public static bool TryGetPreview<T>(this IContentBase<T> content, [NotNullWhen(true)] out AssetReference<Sprite>? preview)
        where T : class
    {
        preview = (content as IPreviewContent)?.Preview;
        return preview is { IsValid: true };
    }

    public static async Task<Sprite?> GetImage(this IContentBase<Sprite>? content)
    {
        if (content.HasContent())
            return await content.Content.GetContentAsync();

        LogWarning("content does not have content");
        return null;
    }

    /// <summary>The preview, or the full picture of an entry that has none.</summary>
    public static async Task<Sprite?> GetImagePreview(this PreviewContent<Sprite>? content)
    {
        // Validity alone decides: if a valid preview loads as null, that null is returned and the
        // full picture is not tried.
        if (content.HasPreview())
            return await content.Preview.GetContentAsync();

        if (content.HasContent())
            return await content.Content.GetContentAsync();

        LogWarning(content is null ? "content is null" : $"There is no preview nor content: {content}");
        return null;
    }

    /// <summary>Never fails: a video that cannot be had is <see cref="TellmoorVideo.Default"/>.</summary>
    public static async Task<TellmoorVideo> ToTellmoorVideo(this AssetReference<VideoClip> video)
    {
        // Here the video is addressed by URL and no clip is loaded, so the validity check below is
        // not reached.
        if (GameStore.Is(Store.Telegram))
            return TellmoorVideo.FromUrl(video.GetVideoUrl());

        // The default covers both an invalid reference, which skips the load, and a load that
        // gives null.
        return video.IsValid && await video.GetContentAsync() is { } clip ? new(clip) : TellmoorVideo.Default;
    }
}
