using Brindlecove.Tellmoor.Shop.UI.Rewards;
namespace Brindlecove.Tellmoor.Awards.UI;

/// <summary>The video that a completed level may ask for before its claim. When none can be had, the claim is not held back.</summary>
public sealed class AchievementRewardController : AchievementRowPart
{
    private readonly AchievementItem _item;
    private readonly IAchievementService _service;

    public AchievementRewardController(AchievementItem item, IAchievementService service, RewardedVideo video)
        : base(item, Buttons.Secondary("").WithIcon("video-camera-fill").Hidden())
    {
        (_item, _service, item.HasVideo) = (item, service, true);
        video.On(Button, "achievement", OnAdsSuccessful);
        video.OnLoadFailed += GiveUp;
        video.OnFailedViewed += GiveUp;
    }

    protected override void OnUpdateFields()
    {
        Button.Caption.Show("+{0}", Status.Reward);
        Button.Active = _item.IsVideoDue;
    }

    private void GiveUp() => _item.HasVideo = false;

    private void OnAdsSuccessful()
    {
        if (!_service.SetAdsShown(Status.Type))
            LogError($"Invalid state: {Status}", this);
    }
}
