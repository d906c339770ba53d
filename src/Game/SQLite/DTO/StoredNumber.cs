using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Brindlecove.Tellmoor.SQLite.DTO;

/// <summary>
/// Counters as the rows hold them: 64-bit integers, of which the game uses a smaller range. A number beyond that range is damaged
/// data of its row: the row keeps the rest, the number reads as the nearest end of the range, and the log names the row and the
/// column. The number in range is what the row holds once it is next written.
/// </summary>
public static class StoredNumber
{
    public static int ToInt(
        long stored,
        BaseItem row,
        int min = int.MinValue,
        int max = int.MaxValue,
        [CallerArgumentExpression(nameof(stored))] string column = "") =>
        (int)InRange(stored, $"{row.GetType().Name}(Id={row.Id}).{column[(column.LastIndexOf('.') + 1)..]}", min, max, out _);

    /// <summary>
    /// A number kept as the text of a setting, of any length. Text that is no integer at all is damage as well, and reads as the
    /// default.
    /// </summary>
    public static long FromText(Settings row, long defaultValue, long min, long max, out bool isDamaged)
    {
        if (BigInteger.TryParse(row.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var stored))
            return InRange(stored, CellOf(row), min, max, out isDamaged);

        LogError($"{CellOf(row)} holds \"{row.Value}\", which is no integer; it is damaged and reads as {defaultValue}");
        isDamaged = true;
        return defaultValue;
    }

    /// <summary>
    /// A choice kept as the number of its enum member. A number that names no member, or text that is no number, is damage and
    /// reads as the default.
    /// </summary>
    public static TEnum ToEnum<TEnum>(Settings row, TEnum defaultValue, out bool isDamaged) where TEnum : struct, Enum
    {
        if (int.TryParse(row.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) &&
            (TEnum)Enum.ToObject(typeof(TEnum), number) is var value && Enum.IsDefined(value))
        {
            isDamaged = false;
            return value;
        }

        var stored = BigInteger.TryParse(row.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var whole)
            ? whole.ToString(CultureInfo.InvariantCulture)
            : $"\"{row.Value}\"";
        LogError($"{CellOf(row)} holds {stored}, which names no {typeof(TEnum).Name}; it is damaged and reads as {defaultValue}");
        isDamaged = true;
        return defaultValue;
    }

    internal static string CellOf(Settings row) => $"{nameof(Settings)}(Id={row.Id}, Name={row.Name}).{nameof(row.Value)}";

    private static long InRange(BigInteger stored, string cell, long min, long max, out bool isDamaged)
    {
        isDamaged = stored < min || stored > max;
        if (!isDamaged)
            return (long)stored;

        var read = stored < min ? min : max;
        LogError($"{cell} holds {stored}, which is out of {min}..{max}; it is damaged and reads as {read}");
        return read;
    }
}
