namespace Brindlecove.Tellmoor.Core.Configs;

public sealed class NotificationsConfig
{
    public int DaysBeforeFirstReminder { get; init; }
    public int DaysBeforeSecondReminder { get; init; }

    /// <summary>The number of wordings of the come-back reminder.</summary>
    public int DayReminderAmount { get; init; }

    /// <summary>The number of wordings of the daily-reward reminder.</summary>
    public int DailyRewardAmount { get; init; }
}
