/*
 * Plays the notification service inside whole game launches: waits, cancellations and match blocks
 * go in through two event buses and a stood-in match service, and the tests read what comes out
 * from `_arrived` or from the launch's notifications.json. Time moves when a test advances the
 * test clock and steps the loop, which Pass does together. A restart is played by disposing a
 * launch with its service and starting another on the same data folder, while the buses and
 * `_arrived` belong to the test and outlive both.
 */
using System.Text.Json.Nodes;
using Brindlecove.Platform.Local;
using Brindlecove.Tellmoor.Mobile.Notifications;

namespace Brindlecove.Tellmoor.Tests.PlatformServices;

public sealed class NotificationTests : PlatformTest
{
    private static readonly Chat Chat = new(new ChatData { Id = 7, Story = "mira & co" });
    private static readonly IChatStory Story = StandIn.For<IChatStory>(("Id", Chat.Id), ("Story", Chat.Story), ("NpcName", "Mira"));

    private readonly WeakEventBus<NpcOfflineEvent> _offline = new();
    private readonly WeakEventBus<CanceledNpcOfflineEvent> _canceled = new();
    private readonly IMatchService _matches = StandIn.For<IMatchService>();
    private readonly List<string> _arrived = [];

    /// <summary>
    /// Local time runs three hours ahead of UTC, so mixing the two up would shift a due time by
    /// hours and fail the tests.
    /// </summary>
    public NotificationTests() => Loop.Clock.SetUtcOffset(3);

    [Fact]
    public void A_characters_notice_is_kept_over_a_restart_and_arrives_once_when_due()
    {
        using (var first = Start())
        using (Notifications(first))
        {
            _offline.Publish(new(Story, Clock.Now.AddHours(1), ""));
        }

        using var game = Start();
        // Permission is not asked for again here, so the arrival rests on what the first launch
        // left in the data folder.
        using var service = Notifications(game, askPermission: false);
        Pass(minutes: 59);
        Assert.Empty(_arrived);
        // 59 + 1 minutes reach the hour at which the notice is due; the further hour below would
        // bring a second arrival if the notice were kept after the first.
        Pass(minutes: 1);
        Pass(minutes: 60);

        Assert.Equal(["mira & co: I am back"], _arrived);
        Assert.Empty(Read(game, "Delivered"));
    }

    [Fact]
    public void A_notice_that_opens_the_game_gives_the_escaped_link_of_its_chat()
    {
        using (var first = Start())
        using (Notifications(first))
        {
            _offline.Publish(new(Story, Clock.Now.AddHours(1), ""));
        }

        // The notice falls due after 60 minutes, while no launch is open, so it can reach the game
        // only as the one that opened it.
        Pass(minutes: 120);
        using var game = Start(opened: Chat.Id);
        using var service = Notifications(game);

        Assert.Equal("tellmoorgame://open/chat?name=mira%20%26%20co", Loop.Run(service.GetUrlAsync()));
    }

    [Fact]
    public void Skipped_waits_are_cancelled_and_an_ended_block_is_announced()
    {
        using var game = Start();
        using var service = Notifications(game);

        _offline.Publish(new(Story, Clock.Now.AddMinutes(5), "Back"));
        // This time is given in UTC, while the event above carries Clock.Now; both waits end in
        // five minutes.
        StandIn.Raise(_matches, nameof(IMatchService.MatchBlock), Clock.UtcNow.AddMinutes(5));
        Assert.Equal(2, Read(game, "Scheduled").Count);
        _canceled.Publish(new(Story));
        StandIn.Raise(_matches, nameof(IMatchService.CanceledMatchBlock));
        // Ten minutes go past both due times, so a notice that had survived its cancellation would
        // show up here.
        Pass(minutes: 10);
        Assert.Empty(_arrived);

        StandIn.Raise(_matches, nameof(IMatchService.MatchBlock), Clock.UtcNow.AddMinutes(5));
        Pass(minutes: 5);
        Assert.Equal(["New matches available: Look"], _arrived);
    }

    [Fact]
    public void Nothing_is_scheduled_without_the_permission()
    {
        using var game = Start();
        // The denial has to be in place before the service is built, because Notifications asks
        // for permission at once.
        game.Set(new PlatformSettings { NotificationsDenied = true });
        using var service = Notifications(game);

        _offline.Publish(new(Story, Clock.Now.AddMinutes(5), ""));
        // A resume is the other path that schedules, so the missing file shows that neither path
        // wrote anything.
        game.SetPaused(false);

        Assert.False(File.Exists(game.PlatformFile("notifications.json")));
    }

    /// <summary>
    /// At 9:00 the 10:00 reward reminder still fits on the 12th, and at 11:00 it moves to the 13th.
    /// A claim also moves it to the 13th, and the number of claims picks the title; after three
    /// claims no reward reminder is left.
    /// </summary>
    [Theory]
    [InlineData(9, 0, "12 10:00 DailyRewardTitle0")]
    [InlineData(11, 0, "13 10:00 DailyRewardTitle0")]
    [InlineData(9, 1, "13 10:00 DailyRewardTitle1")]
    [InlineData(9, 2, "13 10:00 DailyRewardTitle2")]
    [InlineData(9, 3, null)]
    public void Each_resume_replaces_the_reminders(int hour, int claimedToday, string? rewardReminder)
    {
        using var game = Start();
        using var service = Notifications(game);
        // This first resume schedules a set at another time, and the exact comparison at the end
        // fails if any of it remains.
        game.SetPaused(false);
        Loop.Clock.UtcNow = new DateTimeOffset(2030, 3, 12, hour, 0, 0, TimeSpan.FromHours(3));
        // The claims go through fresh reward services, not the one the notification service holds,
        // so the count must travel through state they share.
        for (var i = 0; i < claimedToday; i++)
            Rewards(game).MakeDailyReward();

        game.SetPaused(false);

        // The day reminders come one and three days after the 12th, at the hour of the resume. A
        // null reward reminder is dropped by OfType before comparing.
        string?[] expected = [$"13 {hour:00}:00 DayReminderTitle0", $"15 {hour:00}:00 DayReminderTitle0", rewardReminder];
        Assert.Equal(
            expected.OfType<string>(),
            Read(game, "Scheduled").Select(entry =>
                $"{Clock.ToLocal(((DateTimeOffset)entry!["Time"]!).UtcDateTime):dd HH':'mm} {entry["Notification"]!["Title"]}"));
    }

    private static DailyRewardService Rewards(Launch game) => new(Launch.Config, game.Settings, game.Player);

    /// <summary>
    /// Throws when the file does not exist, so a test that expects no file asks File.Exists
    /// instead.
    /// </summary>
    private static JsonArray Read(Launch game, string list) =>
        JsonNode.Parse(File.ReadAllText(game.PlatformFile("notifications.json")))![list]!.AsArray();

    private void Pass(int minutes)
    {
        Loop.Clock.Advance(TimeSpan.FromMinutes(minutes));
        Loop.Step();
    }

    /// <summary>Every key but "Online" is its own text.</summary>
    private Localization Texts()
    {
        // The content is closed on return, so Initialize is run to its end before that.
        using var content = new TestContent().Add("en.csv", "Key,Lang\r\nOnline,I am back\r\n").Open();
        var texts = new Localization(new() { Localizations = [new() { Name = "English", Content = new("en.csv") }] });
        Loop.Run(texts.Initialize(Language.English));
        return texts;
    }

    private NotificationService Notifications(Launch game, bool askPermission = true)
    {
        var config = new NotificationsConfig
        {
            DaysBeforeFirstReminder = 1,
            DaysBeforeSecondReminder = 3,
            DayReminderAmount = 1,
            DailyRewardAmount = 3,
        };
        var service = new NotificationService(
            StandIn.For<IChatService>((nameof(IChatService.GetChat), Chat)),
            _matches,
            Rewards(game),
            Texts(),
            game,
            config,
            _offline,
            _canceled,
            game.Platform.Notifications);
        // Both handlers are attached before Initialize, so a notice reported while the service
        // starts is recorded too.
        service.OnlineNotification += (chat, text) => _arrived.Add($"{chat.Story}: {text}");
        service.UnblockedMatchNotification += (title, text) => _arrived.Add($"{title}: {text}");
        Loop.Run(service.Initialize());
        if (askPermission)
            Loop.Run(service.RequestNotificationPermission());

        return service;
    }
}
