using System.Reflection;
using Brindlecove.Tellmoor.SQLite;
using SQLitePCL;

namespace Brindlecove.Tellmoor.Kills;

/// <summary>
/// Leaves the frame's number in the transaction of every frame that writes, and tells the highest number whose frame has ended. A
/// frame's end commits its writes into the WAL, which a kill of the process cannot take back, since the page cache outlives the
/// process: so after a SIGKILL the file holds at least the mark last told.
/// </summary>
/// <param name="commitsFrames">
/// False for the tool's own check of itself: the loop then no longer commits at a frame's end, and the kills must find lost marks.
/// </param>
internal sealed class FrameMarks(bool commitsFrames)
{
    public const string Table = "FrameMark";

    private SQLiteManager? _manager;
    private long _written;

    /// <summary>The mark of the last frame that wrote and has ended; 0 for none since the database was last opened.</summary>
    public long Committed { get; private set; }

    /// <summary>What a file holds: 0 for no mark, or no file.</summary>
    public static long InFile(string database) =>
        File.Exists(database) && Computer.Query(database, $"SELECT name FROM sqlite_master WHERE name = '{Table}'").Count > 0
            ? long.Parse(Computer.Query(database, $"SELECT Frame FROM {Table}").Single())
            : 0;

    /// <summary>Gives the marks the game's database manager as soon as the composition builds it.</summary>
    public Setup Watching(Setup setup) => setup with
    {
        Overrides = setup.Overrides with
        {
            SavedGameBuilt = manager =>
            {
                setup.Overrides.SavedGameBuilt?.Invoke(manager);
                Follow(manager);
            },
        },
    };

    /// <summary>Call before the game opens its database, so that the mark is written before the manager's frame end commits.</summary>
    public void Mark(GameLoop loop) => loop.FrameEnded += () => OnFrameEnded(loop);

    private void Follow(SQLiteManager manager)
    {
        if (manager == _manager)
            return;

        _manager = manager;
        // A restored cloud copy takes the file's place once it is closed, and that copy's marks are its own.
        manager.DbClose += () => (_written, Committed) = (0, 0);
    }

    private void OnFrameEnded(GameLoop loop)
    {
        // Every earlier frame has ended, and so its commit is in the WAL.
        Committed = _written;
        if (_manager is not { Db: { } db } manager)
            return;

        if (!commitsFrames)
            loop.FrameEnded -= FrameCommitOf(manager);
        if (raw.sqlite3_get_autocommit(db.Handle) != 0)
            return;

        manager.Write(connection =>
        {
            connection.Execute($"CREATE TABLE IF NOT EXISTS {Table} (Id INTEGER PRIMARY KEY, Frame INTEGER NOT NULL)");
            connection.Execute($"INSERT OR REPLACE INTO {Table} (Id, Frame) VALUES (1, ?)", loop.Frame);
        });
        _written = loop.Frame;
    }

    private static Action FrameCommitOf(SQLiteManager manager) =>
        typeof(SQLiteManager).GetMethod("OnFrameEnded", BindingFlags.Instance | BindingFlags.NonPublic)?.CreateDelegate<Action>(manager)
        ?? throw new InvalidOperationException("The database manager's frame end has moved, and the self-check can no longer turn it off.");
}
