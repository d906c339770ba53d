namespace Brindlecove.Tellmoor.Core.Services;

public sealed class DailyRewardService(AppConfig config, ISettingsRepository settings, IPlayer player) : IDailyRewardService
{
    private const string CurrentRewardDayIndex = "RewardDayIndex";
    private const string RewardDate = "RewardDate";

    public int CurrentGems => config.DailyRewards[CurrentDayIndex()];

    public IReadOnlyList<DailyReward> GetDailyRewards() => config.DailyRewards.GetDailyRewards(CurrentDayIndex());

    public int CurrentDayIndex() => settings.GetInt(CurrentRewardDayIndex, 0, min: 0, max: config.DailyRewards.Length);

    public void MakeDailyReward()
    {
        player.AddGems(CurrentGems);
        settings.Set(CurrentRewardDayIndex, CurrentDayIndex() + 1);
        settings.Set(RewardDate, Clock.Today);
    }

    public Task<bool> Check() => Task.FromResult(CurrentDayIndex() < config.DailyRewards.Length && NextRewardDate().Date < Clock.Today);

    // The next reward is due tomorrow at the latest: a day of the last one after today was the work of a clock that was ahead.
    public DateTime NextRewardDate() => settings.GetDateTime(RewardDate, DateTime.MinValue)
        .NoFurtherThan(Clock.ToUtc(Clock.Today) - Clock.UtcNow, "The last daily reward", day => settings.Set(RewardDate, day.Date));
}
