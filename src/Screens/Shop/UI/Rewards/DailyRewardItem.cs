/*
 * Draws one day of the reward strip. The constructor fixes what depends on the day's place, and
 * Init takes the rest from a DailyReward, setting each state-dependent property anew so that a
 * second call leaves nothing over from the first.
 */
namespace Brindlecove.Tellmoor.Shop.UI.Rewards;

/// <summary>One day of the daily-reward strip.</summary>
public sealed class DailyRewardItem : Box
{
    private readonly Prop _gems;
    private readonly Caption _day;
    private readonly Label _gemsAmount = new("", Theme.Strong);
    private readonly Node _collectedPanel = new IconDisc("check", 44, Theme.Online, iconSize: 28, Theme.Ground).At(Anchor.BottomRight);

    public DailyRewardItem(int index, bool isBox)
        : base(Theme.Surface, 32)
    {
        // The index counts from 0 and the caption from 1, so index 0 reads "Day 1".
        _day = new Caption("Day {0}", Theme.SmallStrong with { Size = 24 }, index + 1).Shrinking();
        _gems = new Prop(isBox ? "gift" : "gem", 72);
        Padding = (4, 16);
        Add(new Column(4) { _day, new Node { _gems, _collectedPanel }, _gemsAmount }.ItemsAt(Anchor.Center));
    }

    public DailyReward? Reward { get; private set; }

    public void Init(DailyReward reward)
    {
        Reward = reward;
        var (isCurrent, isPassed) = (reward.State == DailyRewardState.Current, reward.State == DailyRewardState.Passed);
        // A day that is neither current nor passed keeps the plain surface and an untinted but
        // grey gem.
        Fill = isCurrent ? Brush.Vertical(Theme.Pink, Theme.Orange) : isPassed ? Theme.Ground : Theme.Surface;
        _gemsAmount.Text = $"{reward.Amount}";
        _day.Color = _gemsAmount.Color = isCurrent ? Theme.Text : Theme.Muted;
        (_gems.IsGreyscale, _gems.Tint) = (!isCurrent, isPassed ? Theme.Spent : Color.White);
        _collectedPanel.Active = isPassed;
    }
}
