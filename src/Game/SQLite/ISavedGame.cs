using SQLite;

namespace Brindlecove.Tellmoor.SQLite;

/// <summary>The saved game as the repositories read and write it: the running game's, or a copy that is tried.</summary>
public interface ISavedGame
{
    /// <summary>The connection, for reading; write through <see cref="Write"/>. Null while the file is closed.</summary>
    SQLiteConnection? Db { get; }

    bool IsOpen { get; }

    /// <summary>Raised before the connection closes, while it can still be used.</summary>
    event Action? DbClose;

    /// <summary>Runs a statement inside the transaction that the next commit ends.</summary>
    void Write(Action<SQLiteConnection> statement);
}
