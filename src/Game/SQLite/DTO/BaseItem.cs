using SQLite;

namespace Brindlecove.Tellmoor.SQLite.DTO;

/// <summary>One row of a table. The record's name is the table's, its properties are the columns, and its dates are universal time.</summary>
public abstract record BaseItem
{
    /// <summary>Assigned on insert and never reused; 0 until then.</summary>
    [PrimaryKey, AutoIncrement]
    public int Id { get; set; }
}

/// <summary>A row that is looked up by its name.</summary>
public abstract record NamedItem : BaseItem
{
    public string Name { get; set; } = "";
}
