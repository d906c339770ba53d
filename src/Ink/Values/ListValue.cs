using System.Collections.Immutable;

namespace Brindlecove.Ink.Values;

/// <summary>An item of the <c>LIST</c> named <paramref name="Origin"/>. Items order by number, then by origin.</summary>
internal sealed record ListItem(string Origin, string Name, int Number) : IComparable<ListItem>
{
    public string FullName => $"{Origin}.{Name}";

    public int CompareTo(ListItem? other) => other switch
    {
        null => 1,
        _ when Number != other.Number => Number.CompareTo(other.Number),
        _ => string.CompareOrdinal(Origin, other.Origin),
    };
}

/// <summary>An ordered set of list items.</summary>
internal sealed record ListValue : Value
{
    public static readonly ListValue Empty = new([]);

    /// <param name="items">The items, in any order.</param>
    /// <param name="originsIfEmpty">The lists that the value still belongs to when it has no item to tell.</param>
    public ListValue(IEnumerable<ListItem> items, IEnumerable<string>? originsIfEmpty = null)
    {
        Items = [.. items.Distinct().Order()];
        Origins = Items.IsEmpty ? [.. originsIfEmpty ?? []] : [.. Items.Select(item => item.Origin).Distinct()];
    }

    public ImmutableArray<ListItem> Items { get; }

    public ImmutableArray<string> Origins { get; }

    public bool IsEmpty => Items.IsEmpty;

    public int Lowest => IsEmpty ? 0 : Items[0].Number;

    public int Highest => IsEmpty ? 0 : Items[^1].Number;

    public override string Text => string.Join(", ", Items.Select(item => item.Name));

    public override bool IsTrue => !IsEmpty;

    public bool HasSameItems(ListValue other) => Items.Length == other.Items.Length && Items.All(other.Items.Contains);

    /// <summary>No list contains the empty list.</summary>
    public bool Contains(ListValue other) => !other.IsEmpty && other.Items.All(Items.Contains);

    public ListValue Between(int lowest, int highest) =>
        IsEmpty ? Empty : new(Items.Where(item => item.Number >= lowest && item.Number <= highest), Origins);

    public bool Equals(ListValue? other) => other is not null && HasSameItems(other) && Origins.SequenceEqual(other.Origins);

    public override int GetHashCode() => HashCode.Combine(Items.Length, Lowest, Highest);
}
