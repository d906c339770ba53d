using Brindlecove.Tellmoor.SQLite.DTO;

namespace Brindlecove.Tellmoor.SQLite.Repositories;

/// <summary>One equality test, in the two forms that the table and the row cache need.</summary>
public sealed record RowFilter<T>(string Column, object Value, Predicate<T> Matches) where T : BaseItem;

public static class RowFilter
{
    public static RowFilter<T> Id<T>(int id) where T : BaseItem => new(nameof(BaseItem.Id), id, row => row.Id == id);

    public static RowFilter<T> Name<T>(string name) where T : NamedItem => new(nameof(NamedItem.Name), name, row => row.Name == name);
}
