/*
 * Shows the gems in the day's box and reports the player's confirmation. Confirming only raises
 * OnConfirm; DailyRewardController answers by running the accrual and then calling Hide.
 */
namespace Brindlecove.Tellmoor.Shop.UI.Rewards;

/// <summary>Shows what the day's box holds. Whoever opened it pays and hides it.</summary>
public sealed class DailyBoxRewardPopup : GemRewardPopup
{
    private readonly IDailyRewardService _dailyRewardService;
    private readonly ScaleWithBounceAnimationComponent _popupAnimation = new();

    public DailyBoxRewardPopup(IDailyRewardService dailyRewardService)
        : base("gift", "The box is open!", "A whole week together. This one is for you.")
    {
        _dailyRewardService = dailyRewardService;
        Picture.Add(_popupAnimation);
    }

    public event Action? OnConfirm;

    public void Show()
    {
        // The amount is read at each showing, because the popup is built well before the box is
        // opened.
        Show(_dailyRewardService.CurrentGems);
        _popupAnimation.PlayStartAnimation().Forget();
    }

    public void Hide() => Close();

    protected override void ConfirmHandler() => OnConfirm?.Invoke();
}
