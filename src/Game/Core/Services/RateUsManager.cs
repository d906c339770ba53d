namespace Brindlecove.Tellmoor.Core.Services;

/// <summary>Counts what shows that the player enjoys the game, and asks for a review a limited number of times.</summary>
public sealed class RateUsManager(
    ISettingsRepository settings,
    IDailyRewardService dailyRewards,
    AssetReference<RateUsConfig> configReference,
    IRateUsService rateUs)
{
    private const string ViewedHotContent = "RateUsViewedHotContent";
    private const string EndRendezvous = "RateUsEndRendezvous";
    private const string EndRendezvousTime = "RateUsEndRendezvousTime";
    private const string ViewedVideoContent = "RateUsViewedVideoContent";
    private const string CurrentRepeatDay = "RateUsCurrentRepeatDay";
    private const string CurrentRepeatDayIndex = "RateUsCurrentRepeatDayIndex";

    private int RequestsMade => settings.GetInt(CurrentRepeatDayIndex);

    public void SetViewedHotContent() => settings.Set(ViewedHotContent, true);

    public void SetViewedVideoContent() => settings.Set(ViewedVideoContent, GetViewedVideoContent() + 1);

    /// <summary>Only the first finished date counts.</summary>
    public void SetEndRendezvous()
    {
        if (!settings.GetBool(EndRendezvous))
        {
            settings.Set(EndRendezvous, true);
            settings.Set(EndRendezvousTime, Clock.UtcNow);
        }
    }

    public void CheckRateUs() => CheckRateUsAsync().Forget();

    public async Task CheckRateUsAsync()
    {
        if (await configReference.GetContentAsync() is not { } config)
        {
            LogError("RateUsConfig is null", this);
        }
        else if (IsEngaged(config) & GetRepeatDay(config))
        {
            SetRepeatDay(config);
            rateUs.RequestReviewsAsync().Forget();
        }
    }

    public bool GetViewedHotContent() => settings.GetBool(ViewedHotContent);

    public int GetViewedVideoContent() => settings.GetInt(ViewedVideoContent);

    public bool GetEndRendezvous(RateUsConfig config) =>
        settings.GetBool(EndRendezvous) && SecondsSince(EndRendezvousTime) > config.TimeAfterDate;

    /// <summary>Whether a request is left and its waiting time has passed.</summary>
    public bool GetRepeatDay(RateUsConfig config) =>
        config.RateUsRepeatTimerData.ElementAtOrDefault(RequestsMade) is { } next && SecondsSince(CurrentRepeatDay) >= next.Time;

    /// <summary>Counts the request that is due as made.</summary>
    public void SetRepeatDay(RateUsConfig config)
    {
        if (GetRepeatDay(config))
        {
            settings.Set(CurrentRepeatDayIndex, RequestsMade + 1);
            settings.Set(CurrentRepeatDay, Clock.UtcNow);
        }
    }

    /// <summary>Reads every fact, as the request's wait is read too, so that each check puts right a moment that was stored ahead.</summary>
    private bool IsEngaged(RateUsConfig config)
    {
        var (day, videos, dateEnded, hot) =
            (dailyRewards.CurrentDayIndex(), GetViewedVideoContent(), GetEndRendezvous(config), GetViewedHotContent());
        return day >= config.DailyRewardDay && videos >= config.VideoViewedCount && (dateEnded || hot);
    }

    private double SecondsSince(string key) => -StoredMoment(key).GetRemainingTime().TotalSeconds;

    // Both moments are of the past: one that lies ahead was stored while the clock was ahead, and is now taken and stored as now.
    private DateTime StoredMoment(string key) =>
        settings.GetDateTime(key).NoFurtherThan(TimeSpan.Zero, key, moment => settings.Set(key, moment));
}
