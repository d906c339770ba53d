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
        InRange(stored, $"{row.GetType().Name}(Id={row.Id}).{column[(column.LastIndexOf('.') + 1)..]}", min, max);

    /// <summary>A number kept as the text of a setting.</summary>
    public static int ToInt(long stored, Settings row, int min, int max) =>
        InRange(stored, $"{nameof(Settings)}(Id={row.Id}, Name={row.Name}).{nameof(row.Value)}", min, max);

    private static int InRange(long stored, string cell, int min, int max)
    {
        if (stored >= min && stored <= max)
            return (int)stored;

        var read = stored < min ? min : max;
        LogError($"{cell} holds {stored}, which is out of {min}..{max}; it is damaged and reads as {read}");
        return read;
    }
}
