using System.Globalization;
using System.Runtime.CompilerServices;

namespace Brindlecove.Tellmoor.SQLite.DTO;

/// <summary>
/// Times as the rows hold them: the ticks of a universal time. A number beyond the range of times is damaged data of its row: the
/// row keeps the rest, the time reads as none, and the log names the row and the column.
/// </summary>
public static class StoredTime
{
    private const DateTimeStyles Universal = DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal;

    public static long ToTicks(DateTime universal) => universal.Ticks;

    public static bool IsTime(long ticks) => ticks >= 0 && ticks <= DateTime.MaxValue.Ticks;

    /// <returns>A universal time; <see cref="DateTime.MinValue"/> for a number that is no time.</returns>
    public static DateTime ToTime(long ticks, BaseItem row, [CallerArgumentExpression(nameof(ticks))] string column = "")
    {
        if (IsTime(ticks))
            return new DateTime(ticks, DateTimeKind.Utc);

        var name = column[(column.LastIndexOf('.') + 1)..];
        LogError($"{row.GetType().Name}(Id={row.Id}).{name} holds {ticks}, which is no time; it is damaged and reads as none");
        return DateTime.MinValue;
    }

    public static bool TryParse(string? text, out DateTime universal) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, Universal, out universal);

    /// <summary>
    /// A moment that has been, such as when something was done, kept as the text of a setting. One ahead of now reads as none, since
    /// no such moment has been: up to <paramref name="aheadAtMost"/> it was stored while the clock was ahead, and beyond that, as
    /// for a text that is no time, it is damaged.
    /// </summary>
    /// <param name="aheadAtMost">A universal time: the latest moment that the row can have been given by a clock that was ahead.</param>
    /// <returns>A universal time; null for one that is none.</returns>
    public static DateTime? ToPastTime(Settings row, DateTime aheadAtMost)
    {
        if (!TryParse(row.Value, out var time))
        {
            LogError($"{StoredNumber.CellOf(row)} holds \"{row.Value}\", which is no time; it is damaged and reads as none");
            return null;
        }

        var now = Clock.UtcNow;
        if (time <= now)
            return time;

        var cell = StoredNumber.CellOf(row);
        if (time <= aheadAtMost)
            LogWarning($"{cell} holds {time:O}, ahead of now ({now:O}) as the clock was when it was stored; it reads as none");
        else
            LogError($"{cell} holds {time:O}, which is ahead of now ({now:O}); it is damaged and reads as none");
        return null;
    }
}
