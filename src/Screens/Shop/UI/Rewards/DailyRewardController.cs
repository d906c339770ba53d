using Brindlecove.Tellmoor.Offers;

namespace Brindlecove.Tellmoor.Shop.UI.Rewards;

/// <summary>The strip of days that slides onto the main screen when a daily reward is due. A tap claims it.</summary>
public sealed class DailyRewardController : Pressable
{
    private const float WatchSeconds = 1;
    private const float FirstRewardDelaySeconds = 5;

    private readonly UiConfig _uiConfig;
    private readonly IDailyRewardService _service;
    private readonly IGemsSympathyParticles _particles;
    private readonly AudioService _audio;
    private readonly GameEvents _events;
    private readonly IOfferStateTracker _state;
    private readonly DailyBoxRewardPopup _dailyBoxRewardPopup;
    private readonly DailyRewardItem[] _dailyRewards;
    private bool _processed;

    public DailyRewardController(
        PopupLayer popups, DailyBoxRewardPopup dailyBoxRewardPopup, UiConfig uiConfig, IDailyRewardService service,
        IGemsSympathyParticles particles, AudioService audio, GameEvents events, IOfferStateTracker state)
    {
        (_dailyBoxRewardPopup, _uiConfig, _service, _particles) = (dailyBoxRewardPopup, uiConfig, service, particles);
        (_audio, _events, _state) = (audio, events, state);
        var days = service.GetDailyRewards().Count;
        _dailyRewards = [.. Enumerable.Range(0, days).Select(day => new DailyRewardItem(day, isBox: day == days - 1))];

        (Fill, Corners, Outline) = (Theme.Raised, Theme.Radius, new Outline(Theme.Action, 4));
        (Anchor, Padding, PressedScale, Active) = (Anchor.BottomEdge, 32, Theme.WidePressedScale, false);
        Margin = (Theme.Gap, 0, Theme.Gap, Theme.TabBarHeight + Theme.Gap);
        Add(new Column(Theme.Gap)
        {
            new Row(Theme.Gap)
            {
                new Caption("Daily reward", Theme.Heading).Shrinking().Growing(),
                new Caption("Tap to collect", Theme.SmallStrong).Colored(Theme.Gold),
            },
            new Grid(days, Theme.SmallGap) { _dailyRewards },
        });

        dailyBoxRewardPopup.OnConfirm += () => OpenBox().Forget();
        popups.Add([this, dailyBoxRewardPopup]);
    }

    private DailyRewardItem? CurrentTile => Array.Find(_dailyRewards, tile => tile.Reward?.State == DailyRewardState.Current);

    /// <summary>
    /// Shows a reward that is due, and ends when it has been claimed. The first day's reward is left to <see cref="WatchFirstDay"/>.
    /// </summary>
    public async Task Check()
    {
        if (_service.CurrentDayIndex() > 0)
            await ShowRewardPopup();
    }

    /// <summary>
    /// On the first day, waits until the player has spent gems, shows the first reward a little later, and ends when it has been
    /// claimed. On a later day it ends at once.
    /// </summary>
    public async Task WatchFirstDay()
    {
        if (_service.CurrentDayIndex() > 0)
            return;

        while (_state.SpendGemsCount == 0)
            await Wait.Seconds(WatchSeconds, WhileAlive);

        await Wait.Seconds(FirstRewardDelaySeconds, WhileAlive);
        await ShowRewardPopup();
    }

    protected override void OnClick()
    {
        if (_processed)
            return;

        if (CurrentTile == _dailyRewards[^1])
        {
            _dailyBoxRewardPopup.Show();
        }
        else
        {
            GemsAccrual().Forget();
        }
    }

    private async Task ShowRewardPopup()
    {
        if (!await _service.Check() || !Exists)
            return;

        foreach (var (tile, reward) in _dailyRewards.Zip(_service.GetDailyRewards()))
            tile.Init(reward);

        await this.ShowPanel(true, _uiConfig.ScreenAppearanceSecs);
        await this.WaitWhileActive();
    }

    private async Task OpenBox()
    {
        if (!_processed)
        {
            await GemsAccrual();
            _dailyBoxRewardPopup.Hide();
        }
    }

    private async Task GemsAccrual()
    {
        _processed = true;
        if (CurrentTile is { } tile)
            _particles.AddGems(tile);

        _audio.PlaySound(AudioService.SoundType.Click);
        if (!await this.WaitForSeconds(_uiConfig.MessageAppearanceSecs * 3))
            return;

        _service.MakeDailyReward();
        _events.DailyReward(_service.CurrentDayIndex());

        // The direction names the side that panels come from, so this one leaves to the right.
        _ = this.ShowPanel(false, _uiConfig.ScreenAppearanceSecs, AnimationDirection.Left);
    }
}
