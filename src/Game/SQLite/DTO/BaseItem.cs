using SQLite;

namespace Brindlecove.Tellmoor.SQLite.DTO;

/// <summary>One row of a table. The record is named after the table and its properties after the columns. Dates are UTC.</summary>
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
