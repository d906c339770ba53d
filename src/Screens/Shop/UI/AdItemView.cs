/*
 * Offers a rewarded video and keeps the row in step with the ads service, which holds the counts,
 * the reward and the remaining time. UpdateState is the one place that writes the row; it runs
 * when the row is enabled, when the gem balance changes, when the countdown ends and after a
 * reward. GetGemsByAd is the callback given to the video button, and pays out the gems.
 */
using Brindlecove.Tellmoor.Core.Ads;
using Brindlecove.Tellmoor.Shop.UI.Rewards;

namespace Brindlecove.Tellmoor.Shop.UI;

/// <summary>The row that pays gems for a watched video, and counts down to the next ones when the cycle's are used up.</summary>
public sealed class AdItemView : Card
{
    private readonly IPlayer _player;
    private readonly IGemsSympathyParticles _sympathyParticles;
    private readonly IAdsService _adsService;
    private readonly RewardedVideo _video;
    private readonly Label _adGemsAmount = new("", Theme.Heading);
    private readonly Label _watchRewardCountText = new("", Theme.Small);
    private readonly TimerView _timerView = new(Theme.Small);

    public AdItemView(IPlayer player, IGemsSympathyParticles sympathyParticles, IAdsService adsService, RewardedVideo video)
    {
        (_player, _sympathyParticles, _adsService, _video) = (player, sympathyParticles, adsService, video);
        Padding = (32, Theme.Gap);
        // The end of the countdown refreshes the row, which brings the button back if the service
        // then has ads available.
        _timerView.OnTimeEnd += () => UpdateState().Forget();
        Add(new Row(32)
        {
            new Prop("clapper", 96),
            new Column { new Row(8) { _adGemsAmount, new Prop("gem", 44) }, _watchRewardCountText, _timerView.At(Anchor.Left) }.Growing(),
            video.On(Buttons.Secondary("Watch"), "shop", () => GetGemsByAd().Forget()),
        });
    }

    public async Task GetGemsByAd()
    {
        // Availability is read only after a refresh, so a row drawn some time ago cannot pay for
        // an ad that is no longer available.
        await _adsService.UpdateState();
        if (!_adsService.IsAdsAvailable())
            return;

        // The service records the watched ad before the gems are added, because a change of
        // balance can itself set off UpdateState, which reads the service's counts.
        await _adsService.HandleAdSuccess();
        _player.AddGems(_adsService.GetGemsReward());
        _sympathyParticles.AddGems(_adGemsAmount);
        await UpdateState();
    }

    protected override void OnEnable()
    {
        _player.OnGemsChanged += OnGemsChanged;
        UpdateState().Forget();
    }

    protected override void OnDisable() => _player.OnGemsChanged -= OnGemsChanged;

    // The top-up popup's row may have used up an ad while this one lay under it.
    private void OnGemsChanged(int gems, int change) => UpdateState().Forget();

    private async Task UpdateState()
    {
        await _adsService.UpdateState();
        _adGemsAmount.Text = $"+{_adsService.GetGemsReward()}";
        _watchRewardCountText.Text = $"{_adsService.GetSpentAdCount()}/{_adsService.GetTotalAdCount()}";
        // One flag decides the whole look: with ads left the button is allowed and the count
        // shows, as "2/5" for two spent of five; with none left both go and the timer takes over.
        _video.IsAllowed = _watchRewardCountText.Active = _adsService.IsAdsAvailable();
        if (_video.IsAllowed)
        {
            _timerView.Hide();
        }
        else
        {
            _timerView.Show(_adsService.GetRemainingTime());
        }
    }
}
