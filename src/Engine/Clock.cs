namespace Brindlecove.Engine;

/// <summary>The wall clock and the time zone of the running game.</summary>
public static class Clock
{
    public static DateTime UtcNow => GameLoop.Current.Clock.GetUtcNow().UtcDateTime;

    /// <summary>The local time. Convert it with <see cref="ToUtc"/>: the methods of DateTime know only the machine's zone.</summary>
    public static DateTime Now => ToLocal(UtcNow);

    public static DateTime Today => Now.Date;

    /// <summary>The time since some fixed moment, for measuring how long things take. Setting the wall clock does not move it.</summary>
    public static TimeSpan Elapsed => GameLoop.Current.Clock.GetElapsedTime(0);

    private static TimeZoneInfo Zone => GameLoop.Current.Clock.LocalTimeZone;

    /// <summary>The local form of a universal time; a time that is already local is returned as it is.</summary>
    public static DateTime ToLocal(DateTime time)
    {
        if (time.Kind == DateTimeKind.Local)
            return time;

        // Only the machine's own conversion remembers which pass of the repeated autumn hour a time lies in.
        return Zone == TimeZoneInfo.Local
            ? time.ToLocalTime()
            : DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(time, Zone), DateTimeKind.Local);
    }

    /// <summary>The universal form of a local time; a time that is already universal is returned as it is.</summary>
    public static DateTime ToUtc(DateTime time)
    {
        if (time.Kind == DateTimeKind.Utc || Zone == TimeZoneInfo.Local)
            return time.ToUniversalTime();

        var offset = Zone.GetUtcOffset(DateTime.SpecifyKind(time, DateTimeKind.Unspecified));
        return new DateTime(Math.Clamp(time.Ticks - offset.Ticks, 0, DateTime.MaxValue.Ticks), DateTimeKind.Utc);
    }
}
