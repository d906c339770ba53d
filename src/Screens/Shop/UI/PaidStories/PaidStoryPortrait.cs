/*
 * Layers a still preview, a loading ring and a video player in one node. Waking starts the picture
 * and the video separately, so neither waits for the other.
 */
namespace Brindlecove.Tellmoor.Shop.UI.PaidStories;

/// <summary>The top of a paid story's popups: its picture, which comes to life when the video has started.</summary>
public sealed class PaidStoryPortrait : Node
{
    private readonly PaidStoryConfig _config;
    private readonly TellmoorPlayer _avatarPlayer;
    private readonly Picture _background = new Picture(fit: Fit.Cover).Rounded(PicturePopup.PictureCorners);
    private readonly LoadingRing _localSpinner = new();

    public PaidStoryPortrait(PaidStoryConfig config, TellmoorPlayer avatarPlayer)
    {
        (_config, _avatarPlayer, Height) = (config, avatarPlayer, 702);
        // The video gets the same corners as the picture, or it would show square ones over the
        // rounded preview.
        avatarPlayer.AsAvatar(focus: new Vector2(0.5f, 0.2f)).Canvas.Corners = PicturePopup.PictureCorners;
        Add([_background, _localSpinner, avatarPlayer]);
    }

    protected override void OnAwake()
    {
        _background.SetSpriteSafelyWithColor(_config.Preview.GetCopy().GetContentAsync()).WithLoadingObject(_localSpinner, 0.2f).Forget();
        PlayPaidStoryAvatar().Forget();
    }

    private async Task PlayPaidStoryAvatar()
    {
        // With no video, or an empty one, nothing is played and the still picture remains.
        if (await _config.VideoAvatar.ToTellmoorVideo() is { IsEmpty: false } video)
            await _avatarPlayer.Play(video, disableBackgroundMusic: true);
    }
}
