/*
 * Shapes and sends the analytics events for purchases, ads, login, settings, offers, live-ops
 * banners, sessions and debug steps. Most methods take the builder's base parameters, add their
 * own and send them under a fixed event name. Store purchases go through StorePurchase, which
 * drops cancellations, and SetPurchaseData, which decides whether revenue is reported. State is
 * kept between calls for two things only: the start of the session, and the timer and step count
 * of Debug.
 */
using System.Globalization;
using Brindlecove.Tellmoor.Analytics;
using static Brindlecove.Tellmoor.Core.Analytics.GameEvents;

namespace Brindlecove.Tellmoor.Core.Analytics;

/// <summary>Reports everything that is not a chat, the catalog, a match or a date.</summary>
internal sealed class GameEventsAppReporter(IAnalyticsSender sender, GameEventsParamBuilder builder)
{
    /// <summary>
    /// Compared with the Reason of a purchase, so it has to match the failure name that callers put
    /// there.
    /// </summary>
    private const string UserCancelled = "UserCancelled";
    /// <summary>
    /// Separates real currency codes from the other values a context may hold: "USD" has 3 letters,
    /// while "Gems" has 4 and the empty text 0.
    /// </summary>
    private const int CurrencyCodeLength = 3;

    private int _step;
    /// <summary>
    /// Null until the first reset; until then Debug reports a duration of zero.
    /// </summary>
    private TimeSpan? _stepsStart;
    /// <summary>
    /// Starts at construction, so the first session is measured from there and later ones from each
    /// resume.
    /// </summary>
    private DateTime _sessionStartTime = Clock.UtcNow;

    public enum AdsStatus
    {
        Ok,
        Cancelled,
        Error,
    }

    /// <summary>
    /// Numbers and times a series of steps. A reset call reports step 1 and "0"; a call 2.5 seconds
    /// later reports step 2 and "2.50", counted from the reset and not from the previous step.
    /// </summary>
    public void Debug(string debugEvent, string? message, bool resetTimer)
    {
        if (resetTimer)
        {
            _stepsStart = Clock.Elapsed;
            _step = 0;
        }

        // The subtraction binds before ??, so a missing start makes the difference null and then
        // zero.
        var elapsed = Clock.Elapsed - _stepsStart ?? TimeSpan.Zero;
        var duration = resetTimer ? "0" : elapsed.TotalSeconds.ToString("F2", CultureInfo.InvariantCulture);
        _step++;
        Log($"Debug: '{debugEvent} - {duration} - {_step} - {message}", this);
        // Built from empty parameters instead of the base ones, with only the version taken from
        // the builder.
        sender.LogEvent($"debug_{debugEvent}", new EventParameters()
            .With("message", message ?? "")
            .With("step", _step)
            .With("duration", duration)
            .With("version", builder.Version));
    }

    /// <summary>
    /// A pause ends the session and a resume starts the next, so time in the background is not
    /// counted. 75 seconds of play give "00:01:15".
    /// </summary>
    public void OnAppPauseChanged(bool isPause)
    {
        if (isPause)
        {
            var played = Clock.UtcNow - _sessionStartTime;
            // Flushed at once because the system may end a paused app before a later send.
            sender.LogEventAndFlush("session", Base().With("duration", played.ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture)));
        }
        else
        {
            _sessionStartTime = Clock.UtcNow;
        }
    }

    public void DailyReward(int day) => sender.LogEvent("daily_reward", Base().With("day", day));

    public void Achievement(AchievementStatus status, bool reward) => sender.LogEvent("achievement", Base()
        .WithLowerCase("name", status.Type)
        .With("level", status.Level)
        .With("action", reward ? "reward" : "achieved"));

    public void Purchase(string productId, PurchaseContext context) => StorePurchase("purchase", productId, context);

    public void PurchaseOffer(OfferType offerType, PurchaseContext context) => StorePurchase("purchase_offer", $"{offerType}", context);

    public void PurchasePaidStory(string storyName, PurchaseContext context) => StorePurchase("purchase_paid_story", storyName, context);

    public void PurchaseGemsStory(string storyName, int cost, PurchaseContext context) =>
        sender.LogEvent("purchase_gems_story", SetPurchaseData(context, Base().With("name", storyName).With("gems_price", cost)));

    public void FreePack(int award) => sender.LogEvent("freepack", Base().With("award", award));

    public void Ads(IRewardedVideoButton button, AdsStatus status, string? error = null)
    {
        var parameters = Base().With("source", button.Source).With("placement", button.Placement).WithLowerCase("result", status);
        sender.LogEvent("ads", string.IsNullOrWhiteSpace(error) ? parameters : parameters.With("reason", error));
    }

    public void ShowFirstGenderSelection() => sender.LogEventAndFlush("show_first_gender_selection", Base());

    public void FirstGenderSelection(GenderContent gender) =>
        sender.LogEventAndFlush("first_gender_selection", Base().With("choice", ConvertGenderToString(gender)));

    public void GenderSelection(GenderContent currentSelection, GenderContent oldSelection) => sender.LogEvent("gender_selection", Base()
        .With("choice", ConvertGenderToString(currentSelection))
        .With("old_choice", ConvertGenderToString(oldSelection)));

    public void LoginShown() => sender.LogEvent("login", Base().With("action", "shown"));

    public void Login(bool guest) => sender.LogEvent("login", Base().With("action", guest ? "guest" : "user"));

    public void ServerLoginStart() => sender.LogEvent("server_login_start", Base());

    public void ServerLoginEnd() => sender.LogEvent("server_login_end", Base());

    public void PrivacyPolicyShown() => sender.LogEvent("privacy_policy", Base().With("action", "shown"));

    public void PrivacyPolicyAccept() => sender.LogEvent("privacy_policy", Base().With("action", "accept"));

    public void ShowFirstTimeMainScreen() => sender.LogEventAndFlush("show_first_time_main_screen", Base());

    // The banner's events come while the game starts, and may come before the player has loaded.
    public void LiveOpsBannerShown(string storyName) =>
        builder.WhenPlayerLoaded(() => sender.LogEvent("liveops_banner_shown", Base().With("story_name", storyName)));

    /// <summary>
    /// Base() is called inside the callback, so the base parameters are read once the player has
    /// loaded and not when the banner event happens.
    /// </summary>
    public void LiveOpsBannerDownloaded(string storyName, long downloadBytes, float downloadTimeMs) =>
        builder.WhenPlayerLoaded(() => sender.LogEvent("liveops_banner_downloaded", Base()
            .With("story_name", storyName)
            .With("download_bytes", downloadBytes)
            .With("download_time_ms", downloadTimeMs)));

    public void LiveOpsBannerCompleted(string storyName) =>
        builder.WhenPlayerLoaded(() => sender.LogEvent("liveops_banner_completed", Base().With("story_name", storyName)));

    public void ShowOffer(OfferType offerType) => sender.LogEvent("show_offer", Base().With("type", offerType.ToString()));

    public void PaidStoryOfferShown(string storyName) => sender.LogEvent("paid_story_offer", Base().With("name", storyName));

    public void PaidStoryInfoPopupShown(string storyName, bool isSale, string source) =>
        sender.LogEvent("paid_story_info_shown", Base().With("name", storyName).With("is_sale", isSale).With("source", source));

    public void DeepLink(string deepLink, IReadOnlyDictionary<string, string> deepLinkParameters, bool success)
    {
        var parameters = Base().With("link", deepLink).With("success", success).With("parameters", deepLinkParameters);
        // Each link parameter gets its own field: story=a becomes param_story with the value a.
        // The prefix keeps it from overwriting fields such as "link", and the indexer replaces a
        // value where Add could fail on an existing key.
        foreach (var (key, value) in deepLinkParameters)
            parameters[$"param_{key}"] = value;

        sender.LogEvent("deeplink", parameters);
    }

    public void LanguageChanged(Language oldLanguage)
    {
        if (oldLanguage != builder.CurrentLanguage)
            sender.LogEvent("language_changed", Base().With("old_language", oldLanguage.ToString()));
    }

    private static string ConvertGenderToString(GenderContent gender) => gender switch
    {
        GenderContent.Girl => "female",
        GenderContent.Man => "male",
        GenderContent.Bisexual => "male+female",
        _ => "unknown. Error?",
    };

    /// <summary>
    /// Adds to the parameters it is given and returns the same object. Price and currency are sent
    /// together or not at all, so revenue never appears without a currency. The reason and message
    /// follow only when the purchase failed.
    /// </summary>
    private static EventParameters SetPurchaseData(PurchaseContext context, EventParameters parameters)
    {
        parameters.Add("product_id", context.ProductId);
        if (context.Currency.Length == CurrencyCodeLength)
        {
            parameters.Add("revenue", context.Price);
            parameters.Add("currency", context.Currency);
        }

        parameters.Add("success", context.Success);
        return context.Success ? parameters : parameters.With("reason", context.Reason).With("message", context.Message ?? "");
    }

    private void StorePurchase(string eventName, string name, PurchaseContext context)
    {
        // A player backing out of the store's dialog is not reported, neither as a purchase nor as
        // a failure.
        if (context.Reason != UserCancelled)
            sender.LogEvent(eventName, SetPurchaseData(context, Base().With("name", name)));
    }

    /// <summary>
    /// Called again for each event, because the callers add their own fields to the result.
    /// </summary>
    private EventParameters Base() => builder.CreateBaseParameters();
}
