/*
 * Serves as the time source for tests, with one settable instant behind both the wall clock and
 * the timestamps, so elapsed time follows Advance and turns negative when the clock goes back.
 * Timers are not overridden and still run on real time.
 */
namespace Brindlecove.Testing;

/// <summary>A wall clock that moves only when told to, backwards too.</summary>
public sealed class ManualClock : TimeProvider
{
    public DateTimeOffset UtcNow { get; set; } = new(2030, 3, 12, 12, 0, 0, TimeSpan.Zero);

    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Utc;

    public override TimeZoneInfo LocalTimeZone => Zone;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    /// <summary>A zone with summer time that needs no zone files on the machine.</summary>
    public static TimeZoneInfo CentralEurope()
    {
        // Week 5 in a floating rule means the last such weekday of the month. In 2030 summer time
        // thus runs from 31 March to 27 October.
        static TimeZoneInfo.TransitionTime LastSunday(int month, int hour) =>
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(DateTime.MinValue.AddHours(hour), month, 5, DayOfWeek.Sunday);

        var hour = TimeSpan.FromHours(1);
        var summer = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
            new(2000, 1, 1), new(2100, 1, 1), hour, LastSunday(3, 2), LastSunday(10, 3));
        return TimeZoneInfo.CreateCustomTimeZone("Test", hour, "Test", "Winter", "Summer", [summer]);
    }

    public void Advance(TimeSpan by) => UtcNow += by;

    /// <summary>
    /// Moves local time only; UtcNow stays. The offset must be in whole minutes, so 5.5 works.
    /// </summary>
    public void SetUtcOffset(double hours) => Zone = TimeZoneInfo.CreateCustomTimeZone("Test", TimeSpan.FromHours(hours), "Test", "Test");

    public override DateTimeOffset GetUtcNow() => UtcNow;

    public override long GetTimestamp() => UtcNow.UtcTicks;
}
