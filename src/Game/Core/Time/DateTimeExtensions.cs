using System.Globalization;

namespace Brindlecove.Tellmoor.Core.Time;

public static class DateTimeExtensions
{
    /// <summary>Negative once the moment has passed. A wait across a change of the clocks keeps its length.</summary>
    public static TimeSpan GetRemainingTime(this DateTime till) => Clock.ToUtc(till) - Clock.UtcNow;

    public static string GetRemainingTimeText(this DateTime till) => till.GetRemainingTime().GetRemainingTimeText();

    /// <summary>
    /// The end of a wait that was begun to last no longer than that. One that lies further ahead was set while the clock was ahead;
    /// the wait then lasts that long from now, which is logged and handed to <paramref name="store"/>.
    /// </summary>
    /// <param name="till">A local or universal time; the result is of the same kind.</param>
    public static DateTime NoFurtherThan(this DateTime till, TimeSpan longest, string what, Action<DateTime>? store = null)
    {
        if (till.GetRemainingTime() <= longest)
            return till;

        var end = Clock.UtcNow + longest;
        var moved = till.Kind == DateTimeKind.Utc ? end : Clock.ToLocal(end);
        LogWarning($"{what} was to end at {Clock.ToUtc(till):u}, further off than {longest}; it ends at {end:u} instead");
        store?.Invoke(moved);
        return moved;
    }

    /// <summary>A countdown such as "03:00:05", or "1:02:03:04" from one day up.</summary>
    public static string GetRemainingTimeText(this TimeSpan delta)
    {
        // A countdown is shown anew each second, up to a frame after the second's turn: to the nearest second, it shows that second.
        delta = TimeSpan.FromSeconds(Math.Round(delta.TotalSeconds));
        var time = string.Create(CultureInfo.InvariantCulture, $"{delta.Hours:00}:{delta.Minutes:00}:{delta.Seconds:00}");
        return delta.Days > 0 ? $"{delta.Days}:{time}" : time;
    }

    public static void SetTimer(this ISettingsRepository settings, string key, DateTime time) => settings.Set(key, time);

    public static DateTime GetTimer(this ISettingsRepository settings, string key) => settings.GetDateTime(key, DateTime.MinValue);

    public static bool HasTimerExpired(this ISettingsRepository settings, string key) =>
        settings.GetTimer(key).GetRemainingTime() <= TimeSpan.Zero;

    /// <summary>The timer's end, no further ahead than the period that it was set to; one further ahead is stored anew.</summary>
    public static DateTime GetTimer(this ISettingsRepository settings, string key, TimeSpan longest) =>
        settings.GetTimer(key).NoFurtherThan(longest, key, end => settings.SetTimer(key, end));

    /// <summary>Whether the timer has run out, or lies further ahead than the period that it was set to and so is due now.</summary>
    public static bool HasTimerExpired(this ISettingsRepository settings, string key, TimeSpan period)
    {
        var left = settings.GetTimer(key).GetRemainingTime();
        if (left > period)
            LogWarning($"{key} is due in {left}, further away than its period of {period}, and so is due now");

        return left <= TimeSpan.Zero || left > period;
    }
}
