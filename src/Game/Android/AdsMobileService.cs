/*
 * Limits how many promo ads a player is offered, in cycles that are parted by cool-downs.
 * HandleAdSuccess raises the spent count and starts a cool-down once the cycle's total is reached.
 * The count goes back to zero only in UpdateState, after the cool-down or at the start of a new
 * day, so that has to be called before the other members are read. The state is kept in the
 * settings and not in fields.
 */
using Brindlecove.Tellmoor.Core.Ads;

namespace Brindlecove.Tellmoor.Android;

public sealed class AdsMobileService(ISettingsRepository settings, ConfigService configService) : IAdsService
{
    private const string AdOfferCountKey = "AdOfferAmount";
    private const string IsFirstAdOfferCountKey = "IsFirstAdOfferCountKey";
    private const string AdOfferDateKey = "AdOfferDate";
    private const string TotalAdOfferDateKey = "TotalAdOfferDateKey";
    private const string CoolDownAdOfferCountKey = "CoolDownAdOfferCountKey";

    private static DateTime EndOfToday => Clock.Today.AddDays(1).AddTicks(-1);

    private AppRemoteConfig Config => configService.AppRemoteConfig;

    /// <summary>
    /// The key reads like a count but holds a flag, true once the day's first cycle is used up.
    /// </summary>
    private bool IsFirstCycleOver => settings.GetBool(IsFirstAdOfferCountKey);

    public Task Init() => Task.CompletedTask;

    public Task HandleAdSuccess()
    {
        settings.Set(AdOfferCountKey, Saturating.Add(GetSpentAdCount(), 1, "Ads offered", sender: this));
        if (!IsAdsAvailable())
        {
            // Has to come before the flag is set: StartCoolDown reads the flag to tell the first
            // cycle from the later ones.
            StartCoolDown();
            settings.Set(IsFirstAdOfferCountKey, true);
        }

        return Task.CompletedTask;
    }

    public int GetGemsReward() => Config.GemsForPromoAds;

    public bool IsAdsAvailable() => GetSpentAdCount() < GetTotalAdCount();

    public DateTime GetRemainingTime() => GetTimer(AdOfferDateKey);

    public int GetTotalAdCount() => IsFirstCycleOver ? Config.PromoAdCount : Config.FirstPromoAdCount;

    public int GetSpentAdCount() => settings.GetInt(AdOfferCountKey);

    public Task UpdateState()
    {
        if (!IsAdsAvailable() && GetTimer(AdOfferDateKey).GetRemainingTime() <= TimeSpan.Zero)
            settings.Set(AdOfferCountKey, 0);

        if (GetTimer(TotalAdOfferDateKey).GetRemainingTime() <= TimeSpan.Zero)
            StartDay();

        return Task.CompletedTask;
    }

    // Both timers end with the day at the latest; one that ends later was set while the clock was ahead.
    private DateTime GetTimer(string key) => settings.GetTimer(key, Clock.ToUtc(Clock.Today.AddDays(1)) - Clock.UtcNow);

    private void StartCoolDown()
    {
        // A cool-down is cut off at midnight: one of 1200 seconds begun at 23:50 would end at
        // 00:10 and ends at 00:00 instead.
        var end = Clock.ToLocal(Clock.UtcNow.AddSeconds(Config.PromoAdCoolDownSecs));
        if (end.Date > Clock.Today)
            end = end.Date;

        // The cool-down after the day's first cycle does not count toward the limit.
        if (IsFirstCycleOver)
        {
            var coolDowns = Saturating.Add(settings.GetInt(CoolDownAdOfferCountKey), 1, "Ad cool-downs", sender: this);
            settings.Set(CoolDownAdOfferCountKey, coolDowns);
            // With a limit of 3, the third counted cool-down, which follows the day's fourth
            // cycle, lasts until the day ends.
            end = coolDowns >= Config.MaxCountPromoAdCountCoolDown ? EndOfToday : end;
        }

        settings.SetTimer(AdOfferDateKey, end);
    }

    /// <summary>
    /// The cool-down timer can stay as it is, since UpdateState looks at it only while no ad is
    /// available.
    /// </summary>
    private void StartDay()
    {
        settings.Set(AdOfferCountKey, 0);
        settings.SetTimer(TotalAdOfferDateKey, EndOfToday);
        settings.Set(CoolDownAdOfferCountKey, 0);
        settings.Set(IsFirstAdOfferCountKey, false);
    }
}
