using System.Runtime.CompilerServices;

namespace Brindlecove.Tellmoor.Utils;

/// <summary>
/// Sums for balances and counters that are kept: one that would pass its range stops at the end that it reached, and the log says
/// so, since a wrapped balance would turn a fortune into a debt.
/// </summary>
public static class Saturating
{
    public static int Add(
        int value,
        long amount,
        string what,
        int min = int.MinValue,
        int max = int.MaxValue,
        object? sender = null,
        [CallerMemberName] string caller = "") =>
        (int)Add((long)value, amount, what, min, max, sender, caller);

    public static uint Add(uint value, long amount, string what, object? sender = null, [CallerMemberName] string caller = "") =>
        (uint)Add((long)value, amount, what, uint.MinValue, uint.MaxValue, sender, caller);

    public static long Add(
        long value,
        long amount,
        string what,
        long min = long.MinValue,
        long max = long.MaxValue,
        object? sender = null,
        [CallerMemberName] string caller = "")
    {
        var exact = (Int128)value + amount;
        if (exact >= min && exact <= max)
            return (long)exact;

        var end = exact > max ? max : min;
        LogWarning($"{what}: {value} {(amount < 0 ? "-" : "+")} {Int128.Abs(amount)} stops at {end}", sender, caller);
        return end;
    }
}
