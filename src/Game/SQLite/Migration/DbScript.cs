using SQLite;

namespace Brindlecove.Tellmoor.SQLite.Migration;

/// <summary>One step of the migration chain. <paramref name="Script"/> answers whether it succeeded.</summary>
public sealed record DbScript(Version Version, Func<SQLiteConnection, bool> Script)
{
    /// <summary>
    /// Whether the file shows this step's work, where the work leaves a mark that no earlier step's does (a table or column that
    /// the step made); none for a step whose work can be done again or leaves no such mark.
    /// </summary>
    public Func<SQLiteConnection, bool>? Shows { get; init; }
}
