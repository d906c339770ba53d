/*
 * Adds to the shared content handling a way to get a playable video for a message, with a default
 * video when the message matches no entry.
 */
namespace Brindlecove.Tellmoor.Chats.ChatContent;

public sealed class VideoContentManager(AssetLoader loader) : BaseContentManager<VideoClip>(loader)
{
    public async Task<TellmoorVideo> LoadVideo(ChatMessage message) =>
        GetContent(message) is { } entry ? await LoadVideo(entry.Content, Loader) : TellmoorVideo.Default;

    /// <summary>Loads the clip behind a spinner; should that throw, the video is streamed from its address.</summary>
    internal static async Task<TellmoorVideo> LoadVideo(AssetReference<VideoClip> video, AssetLoader loader)
    {
        try
        {
            // No error is shown because streaming still follows a failure. Exceptions that
            // Lifetime.IsEnd accepts are not caught and reach the caller.
            await loader.Load(video, showSpinner: true, showError: false);
            return await video.ToTellmoorVideo();
        }
        catch (Exception e) when (!Lifetime.IsEnd(e))
        {
            LogException(e);
            return TellmoorVideo.FromUrl(video.GetVideoUrl());
        }
    }
}
