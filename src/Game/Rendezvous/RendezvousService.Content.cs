/*
 * Serves the pictures, videos and music of the active date, loading them on request. The getters
 * wait for a running activation, take the config from the active play, and look up an entry by the
 * record's background and emotion or by the message's text. They give null when there is no valid
 * date, config or entry. ReleaseConfigData is their counterpart, which UnloadActiveRendezvous
 * calls when the date is left or replaced.
 */
using System.Runtime.CompilerServices;

namespace Brindlecove.Tellmoor.Rendezvous;

// What a date has loaded stays loaded until the date is unloaded.
public sealed partial class RendezvousService
{
    public async Task<Sprite?> GetBackground() =>
        await GetCurrentBackgroundContent() is { } background ? await background.Content.GetContentAsync() : null;

    public async Task<Sprite?> GetEmotion() =>
        (await GetCurrentBackgroundContent())?.Emotions.FirstOrDefault(emotion => IsCurrent(emotion.Name)) is { Sprite.IsValid: true } found
            ? await found.Sprite.GetContentAsync()
            : null;

    public async Task<TellmoorVideo?> GetVideoEmotion() =>
        (await GetCurrentBackgroundContent())?.VideoEmotions.FirstOrDefault(video => IsCurrent(video.Name)) is { Video.IsValid: true } found
            ? await found.Video.ToTellmoorVideo()
            : null;

    public async Task<AssetReference<AudioClip>?> GetBackgroundMusic() => (await GetActiveConfig())?.BackgroundMusic;

    public async Task<Sprite?> GetImage(RendezvousMessage message) =>
        FindMedium((await GetActiveConfig())?.Images, message) is { } image ? await image.GetContentAsync() : null;

    public async Task<TellmoorVideo?> GetVideo(RendezvousMessage message) =>
        FindMedium((await GetActiveConfig())?.Video, message) is { } video ? await video.ToTellmoorVideo() : null;

    /// <summary>The music is left alone: whoever loaded it owns it.</summary>
    private static void ReleaseConfigData(RendezvousContent? content)
    {
        // Asset is null while the config is not loaded, and then there is nothing to walk through.
        // The inner references go first, because they are found through the config.
        if (content?.Content.Asset is { } config)
        {
            foreach (var background in config.Backgrounds)
            {
                Array.ForEach(background.Emotions, emotion => emotion.Sprite.Release());
                Array.ForEach(background.VideoEmotions, emotion => emotion.Video.Release());
                background.ReleaseContent();
            }

            Array.ForEach(config.Images, image => image.ReleaseContent());
            Array.ForEach(config.Video, video => video.ReleaseContent());
        }

        content?.ReleaseContent();
    }

    /// <summary>
    /// The comparison is exact, and the script's emotions are turned to lower case when parsed, so
    /// a config name with a capital letter does not match.
    /// </summary>
    private bool IsCurrent(string emotion) => emotion == ActiveRendezvous?.LastEmotion;

    /// <summary>
    /// The caller's name is passed on so that a logged error names the getter that was asked, not
    /// this helper.
    /// </summary>
    private async Task<RendezvousConfig?> GetActiveConfig([CallerMemberName] string methodName = "")
    {
        await WaitActivation();
        return GetValidPlay(methodName) is { } play ? await play.GetActiveConfig() : null;
    }

    /// <summary>
    /// The record is read after the await, since the date may have been unloaded while its config
    /// was loading.
    /// </summary>
    private async Task<RendezvousBackground?> GetCurrentBackgroundContent([CallerMemberName] string methodName = "") =>
        await GetActiveConfig(methodName) is { } config && ActiveRendezvous is { } record
            ? config.Backgrounds.FirstOrDefault(background => background.CheckName(record.Background, StringComparison.InvariantCulture))
            : null;

    private AssetReference<T>? FindMedium<T>(NamedContent<T>[]? media, RendezvousMessage message, [CallerMemberName] string methodName = "")
        where T : class
    {
        var reference = media?.FirstOrDefault(medium => medium.CheckName(message.Text, StringComparison.InvariantCulture))?.Content;
        // A name with no entry gives null quietly; an entry whose reference is not valid is logged
        // as well.
        if (reference is { IsValid: false })
        {
            LogError($"{message.Type} {message.Text} is absent for {ActiveRendezvous?.Story}", this, methodName);
            return null;
        }

        return reference;
    }
}
