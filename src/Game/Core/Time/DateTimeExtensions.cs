using System.Globalization;

namespace Brindlecove.Tellmoor.Core.Time;

public static class DateTimeExtensions
{
    /// <summary>Negative once the moment has passed. A wait across a change of the clocks keeps its length.</summary>
    public static TimeSpan GetRemainingTime(this DateTime till) => Clock.ToUtc(till) - Clock.UtcNow;

    public static string GetRemainingTimeText(this DateTime till) => till.GetRemainingTime().GetRemainingTimeText();

    /// <summary>A countdown such as "03:00:05", or "1:02:03:04" from one day up.</summary>
    public static string GetRemainingTimeText(this TimeSpan delta)
    {
        var time = string.Create(CultureInfo.InvariantCulture, $"{delta.Hours:00}:{delta.Minutes:00}:{delta.Seconds:00}");
        return delta.Days > 0 ? $"{delta.Days}:{time}" : time;
    }

    public static void SetTimer(this ISettingsRepository settings, string key, DateTime time) => settings.Set(key, time);

    public static DateTime GetTimer(this ISettingsRepository settings, string key) => settings.GetDateTime(key, DateTime.MinValue);

    public static bool HasTimerExpired(this ISettingsRepository settings, string key) =>
        settings.GetTimer(key).GetRemainingTime() <= TimeSpan.Zero;
}
