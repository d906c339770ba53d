using Brindlecove.Tellmoor.SQLite.DTO;
using SQLite;
using SQLitePCL;

namespace Brindlecove.Tellmoor.SQLite;

/// <summary>Schema questions and changes, for the table that a row record names.</summary>
public static class SqliteExtensions
{
    public static bool TableExists<T>(this SQLiteConnection db) where T : BaseItem => db.GetTableInfo(typeof(T).Name).Count > 0;

    public static bool IsColumnExists<T>(this SQLiteConnection db, string column) where T : BaseItem =>
        db.ExecuteScalar<int>("SELECT COUNT(*) FROM pragma_table_info(?) WHERE name = ?", typeof(T).Name, column) > 0;

    public static bool ColumnExists<T>(this SQLiteConnection db, string column) where T : BaseItem => db.IsColumnExists<T>(column);

    public static void RenameTable<T>(this SQLiteConnection db, string newName) where T : BaseItem =>
        db.Execute($"alter table '{typeof(T).Name}' rename to '{newName.Replace("'", "''")}'");

    /// <summary>Adds the column that the record's property of this name calls for, unless the table has it.</summary>
    /// <param name="type">The type that the column was declared with, where the property has been widened since.</param>
    public static void AddNewColumn<T>(this SQLiteConnection db, string column, string? type = null) where T : BaseItem
    {
        if (db.IsColumnExists<T>(column))
            return;

        var field = db.GetMapping<T>().Columns.Single(candidate => candidate.Name == column);
        var declaration = type is null ? Orm.SqlDecl(field, storeDateTimeAsTicks: true, storeTimeSpanAsTicks: true) : $"\"{column}\" {type}";
        db.Execute($"alter table '{typeof(T).Name}' add column {declaration}");
    }

    internal static Settings? FindSetting(this SQLiteConnection db, string name) =>
        db.FindWithQuery<Settings>("SELECT * FROM Settings WHERE Name = ? ORDER BY Id LIMIT 1", name);

    /// <summary>Asks SQLite itself, which rolls a transaction back without telling after some errors.</summary>
    internal static bool HasOpenTransaction(this SQLiteConnection db) => raw.sqlite3_get_autocommit(db.Handle) == 0;
}
