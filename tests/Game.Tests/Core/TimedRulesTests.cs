/*
 * Checks rules that depend on the clock: countdown text, named timers, the daily reward calendar
 * and the requests for a review. Pass and Clock.Advance move the loop's clock, so days and years
 * go by without waiting. Timers, rewards and review moments are kept in Db.Settings, and
 * RateUsManager also reads the daily reward service, so a reward must be made before a review can
 * be asked for. CountingStore takes the place of the review service and counts the requests.
 */
namespace Brindlecove.Tellmoor.Tests.Core;

public sealed class TimedRulesTests : DatabaseTest
{
    private readonly Player _player;
    private readonly DailyRewardService _daily;

    public TimedRulesTests()
    {
        _player = new Player(Db.Player);
        _daily = new DailyRewardService(new AppConfig { DailyRewards = [5, 10, 50] }, Db.Settings, _player);
    }

    /// <summary>
    /// The text follows the nearest whole second: 14,398.984 goes up to 14,399 (03:59:59), while
    /// 90,061.2 goes down to one day and 01:01:01. Cutting off or always rounding up would break
    /// one of these rows.
    /// </summary>
    [Theory]
    [InlineData(14_400.0, "04:00:00")]
    [InlineData(14_398.984, "03:59:59")] // shown a frame after its second's turn
    [InlineData(14_397.9999999, "03:59:58")] // a clock that ran a tick ahead
    [InlineData(90_061.2, "1:01:01:01")]
    [InlineData(0.3, "00:00:00")]
    public void A_countdown_shows_the_second_that_has_just_begun(double seconds, string text) =>
        Assert.Equal(text, TimeSpan.FromSeconds(seconds).GetRemainingTimeText());

    [Fact]
    public void A_timer_keeps_its_length_through_a_restart_in_another_zone()
    {
        var timers = new TimerService(Db.Settings);
        timers.ResetTimer("tea");
        // A timer that is not set counts as expired, although HasTimer is false for it.
        Assert.True(timers.HasTimerExpired("tea"));

        timers.SetTimer("tea", 60);
        Db.Restart();
        Loop.Clock.SetUtcOffset(-7);
        // A new service has nothing in memory, so the remaining time has to come from the stored
        // settings.
        timers = new TimerService(Db.Settings);
        Pass(59);
        Assert.False(timers.HasTimerExpired("tea"));
        Pass(1);
        Assert.True(timers.HasTimerExpired("tea"));

        timers.ResetTimer("tea");
        Assert.False(timers.HasTimer("tea"));
    }

    [Theory]
    [InlineData(9)]
    [InlineData(-8)]
    public void The_calendar_pays_once_a_local_day_and_is_walked_through_once(int utcOffset)
    {
        Loop.Clock.SetUtcOffset(utcOffset);
        Assert.True(IsRewardDue());
        _daily.MakeDailyReward();
        Assert.Equal(
            [DailyRewardState.Passed, DailyRewardState.Current, DailyRewardState.Future],
            _daily.GetDailyRewards().Select(day => day.State));

        // Stops one second before local midnight; the next second makes the reward due, however
        // little time has passed since the last one.
        Pass((Clock.Today.AddDays(1) - Clock.Now).TotalSeconds - 1);
        Assert.False(IsRewardDue());
        Pass(1);
        Assert.True(IsRewardDue());
        _daily.MakeDailyReward();

        // Going back to a day before the last reward does not make another one due.
        Loop.Clock.Advance(TimeSpan.FromDays(-2));
        Assert.False(IsRewardDue());
        Loop.Clock.Advance(TimeSpan.FromDays(9));
        Assert.True(IsRewardDue());
        _daily.MakeDailyReward();

        Loop.Clock.Advance(TimeSpan.FromDays(1));
        Assert.False(IsRewardDue());
        // The three rewards, 5 + 10 + 50, are each paid once; after the last one the calendar does
        // not start again.
        Assert.Equal(65, _player.Gems);
    }

    /// <summary>
    /// A request needs the reward and the video, and in addition either hot content or a finished
    /// date.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, false, 1)]
    [InlineData(true, true, false, true, 1)]
    [InlineData(true, true, false, false, 0)]
    [InlineData(true, false, true, true, 0)]
    [InlineData(false, true, true, true, 0)]
    public void Only_an_engaged_player_is_asked_for_a_review(bool reward, bool video, bool hot, bool date, int requests)
    {
        using var content = ReviewRules();
        var (rateUs, store) = CreateRateUs();
        Do(reward, _daily.MakeDailyReward);
        Do(video, rateUs.SetViewedVideoContent);
        Do(hot, rateUs.SetViewedHotContent);
        Do(date, rateUs.SetEndRendezvous);
        // One second more than the TimeAfterDate of 100, so the wait after a date cannot be what
        // holds the request back.
        Pass(101);

        Loop.Run(rateUs.CheckRateUsAsync());

        Assert.Equal(requests, store.Requests);

        static void Do(bool condition, Action action) => (condition ? action : null)?.Invoke();
    }

    [Fact]
    public void Requests_wait_for_the_first_date_and_for_each_other_and_then_end()
    {
        using var content = ReviewRules();
        var (rateUs, store) = CreateRateUs();
        _daily.MakeDailyReward();
        rateUs.SetViewedVideoContent();
        rateUs.SetEndRendezvous();

        Assert.Equal(0, RequestsAfter(90));
        rateUs.SetEndRendezvous();
        // It is now 110 seconds since the first date but only 20 since the second, so a later date
        // does not restart the wait of 100.
        Assert.Equal(1, RequestsAfter(20));
        Assert.Equal(1, RequestsAfter(990));
        // The gap after the first request is the second entry, 1000 seconds: 990 is too short and
        // 990 + 10 is enough.
        Assert.Equal(2, RequestsAfter(10));
        // Two timer entries allow two requests, so no further wait brings a third.
        Assert.Equal(2, RequestsAfter(1_000_000));

        int RequestsAfter(int seconds)
        {
            Pass(seconds);
            Loop.Run(rateUs.CheckRateUsAsync());
            return store.Requests;
        }
    }

    [Fact]
    public void Moments_stored_while_the_clock_was_a_year_ahead_count_from_its_putting_right()
    {
        var year = TimeSpan.FromDays(365).TotalSeconds;
        using var content = ReviewRules();
        var (rateUs, store) = CreateRateUs();
        _daily.MakeDailyReward();
        rateUs.SetViewedVideoContent();
        Pass(year);
        rateUs.SetEndRendezvous();
        Assert.Equal(1, RequestsAfter(101));

        // The clock returns to the right year, leaving the stored moments a year ahead. This check
        // has to bring them back to the present; otherwise the second request would wait a year
        // instead of the 1010 seconds that follow.
        Assert.Equal(1, RequestsAfter(-year));
        Assert.Equal(1, RequestsAfter(990));
        Assert.Equal(2, RequestsAfter(20));
        Assert.All(["RateUsCurrentRepeatDay", "RateUsEndRendezvousTime"], key => Assert.True(Db.Settings.GetDateTime(key).GetRemainingTime() <= TimeSpan.Zero, key));

        int RequestsAfter(double seconds)
        {
            Pass(seconds);
            Loop.Run(rateUs.CheckRateUsAsync());
            return store.Requests;
        }
    }

    /// <summary>
    /// One reward and one viewed video meet these rules. The content must stay open while
    /// RateUsManager reads rate.json, so each test holds it with using.
    /// </summary>
    private static TestContent ReviewRules() => new TestContent()
        .Add("rate.json", """
            { "RateUsRepeatTimerData": [{ "Time": 5000 }, { "Time": 1000 }],
              "TimeAfterDate": 100, "DailyRewardDay": 1, "VideoViewedCount": 1 }
            """)
        .Open();

    private (RateUsManager, CountingStore) CreateRateUs()
    {
        var store = new CountingStore();
        return (new RateUsManager(Db.Settings, _daily, new("rate.json"), store), store);
    }

    private bool IsRewardDue() => Loop.Run(_daily.Check());

    private void Pass(double seconds) => Loop.Clock.Advance(TimeSpan.FromSeconds(seconds));

    private sealed class CountingStore : IRateUsService
    {
        public int Requests { get; private set; }

        public Task RequestReviewsAsync()
        {
            Requests++;
            return Task.CompletedTask;
        }
    }
}
