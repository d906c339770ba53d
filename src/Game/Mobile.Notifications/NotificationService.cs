/*
 * Keeps the device's local notifications in step with the game. Once Initialize has hooked up the
 * handlers, chat and match events schedule or cancel their notices, and each return from a pause
 * cancels the three reminders and plans them afresh. Everything to be scheduled passes through
 * Schedule, which drops it unless RequestNotificationPermission has recorded a grant. Arrivals
 * come in through OnNotificationReceived and may leave as events, while GetUrlAsync offers the
 * link carried by the notification last responded to.
 */
using System.Globalization;
using Brindlecove.Platform;
using Brindlecove.Tellmoor.Utils.StartUrl;

namespace Brindlecove.Tellmoor.Mobile.Notifications;

/// <summary>
/// Schedules the reminders and the notices that a wait has ended, and turns those that arrive during play into events.
/// Nothing is scheduled until the permission has been granted in this run.
/// </summary>
public sealed class NotificationService(
    IChatService chatService,
    IMatchService matchService,
    IDailyRewardService dailyService,
    ILocalization loc,
    IApplicationPause pauseService,
    NotificationsConfig config,
    ISubscriber<NpcOfflineEvent> npcOfflineSubscriber,
    ISubscriber<CanceledNpcOfflineEvent> npcOfflineCanceledSubscriber,
    IDeviceNotifications device) : INotificationService, IStartUrlProvider, IDisposable
{
    // A character's notification has the id of its chat; these lie well clear of any.
    public const int MatchId = int.MaxValue - 1;
    /// <summary>
    /// Fixed ids let a rescheduling cancel reminders that were planned earlier, without keeping a
    /// list of them.
    /// </summary>
    public const int DayReminderId = int.MaxValue - 2;
    public const int SecondDayReminderId = int.MaxValue - 3;
    public const int DailyRewardId = int.MaxValue - 4;

    private const string DayReminderTitleTemplate = "DayReminderTitle{0}";
    private const string DayReminderTextTemplate = "DayReminderText{0}";
    private const string DailyRewardTitleTemplate = "DailyRewardTitle{0}";
    private const string DailyRewardTextTemplate = "DailyRewardText{0}";
    private const int DailyRewardHour = 10;
    /// <summary>
    /// Days 0 and 1 use the text variant of their own number; later days draw one.
    /// </summary>
    private const int DaysWithOwnRewardText = 2;

    private static readonly NotificationChannel Channel = new(
        "general_v2",
        "Notifications",
        "Tellmoor notifications",
        NotificationPresentation.Alert | NotificationPresentation.Badge
            | NotificationPresentation.Sound | NotificationPresentation.Vibrate);

    private readonly SimpleCompositeDisposable _disposables = new();
    private bool _notificationsPermissionGranted;

    public event Action<Chat, string>? OnlineNotification;

    public event Action<string, string>? UnblockedMatchNotification;

    public Task Initialize()
    {
        _notificationsPermissionGranted = false;
        device.Initialize(Channel);
        Subscribe();
        return Task.CompletedTask;
    }

    public async Task RequestNotificationPermission()
    {
        // A granted permission is not asked for again, while a refused one is at the next call.
        // The loop repeats the request for as long as the device answers Pending. Granting plans
        // no reminders by itself; they follow at the next return from a pause.
        var permission = _notificationsPermissionGranted ? NotificationPermission.Granted : NotificationPermission.Pending;
        while (permission == NotificationPermission.Pending)
            permission = await device.RequestPermissionAsync();

        _notificationsPermissionGranted = permission == NotificationPermission.Granted;
    }

    public async Task<string> GetUrlAsync()
    {
        try
        {
            return (await device.QueryLastRespondedAsync())?.Data ?? "";
        }
        catch (Exception e) when (!Lifetime.IsEnd(e))
        {
            LogException(e);
            return "";
        }
    }

    public void Dispose() => UnSubscribe();

    /// <summary>
    /// The link is sent with a chat's notification and compared again on arrival, so both sides
    /// must build it here. The name is escaped for the query: "Anna B" becomes "Anna%20B".
    /// </summary>
    private static string GetChatDeepLink(string storyName) =>
        string.IsNullOrEmpty(storyName) ? "" : $"{DeepLinkHandler.Scheme}://open/chat?name={Uri.EscapeDataString(storyName)}";

    private static Notification CreateNotification(int id, string title, string text, bool bigStyle = true, string? data = null) =>
        new(id, title, text, data) { ShowInForeground = true, BigText = bigStyle, SmallIcon = "small", LargeIcon = "large" };

    /// <summary>
    /// An empty range gives 0 without a roll, so an amount of 0 in the config still leads to the
    /// keys of variant 0.
    /// </summary>
    private static int Draw(int from, int amount) => amount > from ? Dice.Range(from, amount) : 0;

    private void Subscribe()
    {
        device.Received += OnNotificationReceived;
        npcOfflineSubscriber.Subscribe(SetOfflineNotification).AddTo(_disposables);
        npcOfflineCanceledSubscriber.Subscribe(DropOfflineNotification).AddTo(_disposables);
        matchService.MatchBlock += SetUnlockedMatchesNotification;
        matchService.CanceledMatchBlock += DropUnlockedMatchesNotification;
        pauseService.OnPauseChanged += OnAppPauseChanged;
    }

    /// <summary>
    /// Undoes Subscribe and no more: notifications already scheduled are not cancelled here.
    /// </summary>
    private void UnSubscribe()
    {
        device.Received -= OnNotificationReceived;
        _disposables.Dispose();
        matchService.MatchBlock -= SetUnlockedMatchesNotification;
        matchService.CanceledMatchBlock -= DropUnlockedMatchesNotification;
        pauseService.OnPauseChanged -= OnAppPauseChanged;
    }

    private void OnAppPauseChanged(bool paused)
    {
        if (!paused && _notificationsPermissionGranted)
            RescheduleNotifications().Forget();
    }

    private async Task RescheduleNotifications()
    {
        // Cancelling comes first, so that no old reminder outlives a plan that leaves it out, as
        // happens to the daily one once the day index has passed the last reward.
        CancelScheduledNotifications();
        if (!loc.Initialized)
            await Wait.Until(() => loc.Initialized);

        SetDayReminder(Clock.Now.AddDays(config.DaysBeforeFirstReminder), DayReminderId);
        SetDayReminder(Clock.Now.AddDays(config.DaysBeforeSecondReminder), SecondDayReminderId);
        await SetDailyRewardReminder();
    }

    private void CancelScheduledNotifications()
    {
        device.CancelScheduled(DayReminderId);
        device.CancelScheduled(SecondDayReminderId);
        device.CancelScheduled(DailyRewardId);
    }

    private void SetDayReminder(DateTime time, int id) =>
        SetReminder(id, DayReminderTitleTemplate, DayReminderTextTemplate, Draw(0, config.DayReminderAmount), time);

    private async Task SetDailyRewardReminder()
    {
        var day = dailyService.CurrentDayIndex();
        if (day >= dailyService.GetDailyRewards().Count)
            return;

        var today = Clock.Now.Date.AddHours(DailyRewardHour);
        // Today's 10:00 is taken only if Check says yes and that moment has not passed. With a
        // yes, 08:00 leads to 10:00 today and 11:00 to 10:00 tomorrow.
        var time = await dailyService.Check() && today >= Clock.Now ? today : today.AddDays(1);
        // With 5 texts, day 3 draws from variant 2 onwards, past the two that belong to days 0 and
        // 1. With 2 texts or fewer nothing lies beyond those, so the draw starts at 0.
        var firstSharedText = config.DailyRewardAmount > DaysWithOwnRewardText ? DaysWithOwnRewardText : 0;
        var variant = day < DaysWithOwnRewardText ? day : Draw(firstSharedText, config.DailyRewardAmount);
        SetReminder(DailyRewardId, DailyRewardTitleTemplate, DailyRewardTextTemplate, variant, time);
    }

    private void SetReminder(int id, string titleTemplate, string textTemplate, int variant, DateTime time)
    {
        Schedule(CreateNotification(id, Localize(titleTemplate), Localize(textTemplate)), time);

        // Title and text share one variant and so belong together: variant 3 looks up
        // DayReminderTitle3 and DayReminderText3.
        string Localize(string template) => loc.Get(string.Format(CultureInfo.InvariantCulture, template, variant));
    }

    private void SetUnlockedMatchesNotification(DateTime blockEnd) =>
        Schedule(CreateNotification(MatchId, loc.Get("New matches available"), loc.Get("Look")), blockEnd);

    private void DropUnlockedMatchesNotification() => device.CancelScheduled(MatchId);

    private void SetOfflineNotification(NpcOfflineEvent offline)
    {
        // The chat's id becomes the notification's, which is how DropOfflineNotification cancels
        // it and OnNotificationReceived finds the chat again.
        var story = offline.ChatStory;
        var text = string.IsNullOrEmpty(offline.Text) ? loc.Get("Online") : offline.Text;
        Schedule(CreateNotification(story.Id, loc.Get(story.NpcName), text, bigStyle: false, GetChatDeepLink(story.Story)), offline.Time);
    }

    private void DropOfflineNotification(CanceledNpcOfflineEvent canceled) => device.CancelScheduled(canceled.ChatStory.Id);

    private void Schedule(Notification notification, DateTime time)
    {
        if (_notificationsPermissionGranted)
            device.Schedule(notification, Clock.ToUtc(time));
    }

    private void OnNotificationReceived(Notification notification)
    {
        Log($"Received: {notification.Title} - {notification.Text}", this);
        if (notification.Id is not { } id)
        {
            LogError("notification.Identifier is null!", this);
            return;
        }

        device.RemoveDelivered(id);
        // The id alone does not decide. The data must also equal the link for the chat's present
        // story, so a notice for another story leaves the tray without raising OnlineNotification.
        if (chatService.GetChat(id) is { } chat && GetChatDeepLink(chat.Story) == notification.Data)
        {
            OnlineNotification.SafeInvoke(chat, notification.Text);
        }
        else if (id == MatchId)
        {
            UnblockedMatchNotification.SafeInvoke(notification.Title, notification.Text);
        }

        // A device may put the notification into its tray only after it has called back.
        device.RemoveDelivered(id);
    }
}
