using SQLite;

namespace Brindlecove.Tellmoor.SQLite.Migration;

/// <summary>One step of the migration chain. <paramref name="Script"/> answers whether it succeeded.</summary>
public sealed record DbScript(Version Version, Func<SQLiteConnection, bool> Script);
