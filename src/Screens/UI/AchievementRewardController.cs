/*
 * Adds a button to an achievement's row that offers a rewarded video, shows it with the reward
 * while the status asks for an ad, and reports a successful video to the service.
 */
namespace Brindlecove.Tellmoor.UI;

/// <summary>The video that a completed level may offer.</summary>
public sealed class AchievementRewardController : AchievementRowPart
{
    private readonly IAchievementService _service;

    public AchievementRewardController(AchievementItem item, IAchievementService service, RewardedVideo video)
        : base(item, Buttons.Secondary("").WithIcon("video-camera-fill").Hidden())
    {
        _service = service;
        video.On(Button, "achievement", OnAdsSuccessful);
    }

    protected override void OnUpdateFields()
    {
        Button.Caption.Show("+{0}", Status.Reward);
        Button.Active = Status.ShouldShowAds;
    }

    private void OnAdsSuccessful()
    {
        // A refusal by the service is only logged, with the status.
        if (!_service.SetAdsShown(Status.Type))
            LogError($"Invalid state: {Status}", this);
    }
}
