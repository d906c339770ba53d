namespace Brindlecove.Tellmoor.Core.Configs;

public sealed class NotificationsConfig
{
    public int DaysBeforeFirstReminder { get; set; }
    public int DaysBeforeSecondReminder { get; set; }

    /// <summary>The number of wordings of the come-back reminder.</summary>
    public int DayReminderAmount { get; set; }

    /// <summary>The number of wordings of the daily-reward reminder.</summary>
    public int DailyRewardAmount { get; set; }
}
