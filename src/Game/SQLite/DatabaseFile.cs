using Brindlecove.Tellmoor.SQLite.DTO;
using SQLite;
using SQLitePCL;

namespace Brindlecove.Tellmoor.SQLite;

/// <summary>Opens, examines, copies and replaces database files.</summary>
internal static class DatabaseFile
{
    /// <summary>
    /// SQLITE_OPEN_NOFOLLOW: SQLite refuses a path with a link in it, so that a path that the root checked opens no other file. Only on
    /// Linux does the root give paths without any link, its folder's own resolved.
    /// </summary>
    public static readonly SQLiteOpenFlags NoFollow = OperatingSystem.IsLinux() ? (SQLiteOpenFlags)0x01000000 : 0;

    /// <summary>Opens or creates a database that is fit to be written to, or throws the reason why it is not.</summary>
    /// <param name="path">A path that the root has resolved, in a folder that is there.</param>
    public static SQLiteConnection Open(string path)
    {
        var db = new SQLiteConnection(path, SQLiteOpenFlags.ReadWrite | SQLiteOpenFlags.Create | NoFollow, storeDateTimeAsTicks: true);
        try
        {
            // Before any reading: that would leave journal files which are write-protected too, and stay so.
            ThrowIfReadOnly(db);
            db.Execute("PRAGMA foreign_keys = ON");
            ThrowIfDamaged(db);

            // A commit is then one fsync of the WAL, and no reader can hold it up. The game's frames leave even that to an fsync
            // of their own (see SQLiteManager).
            db.EnableWriteAheadLogging();
            db.Execute("PRAGMA synchronous = FULL");
            return db;
        }
        catch
        {
            db.Dispose();
            throw;
        }
    }

    /// <summary>Whether the file is an undamaged database of this game. Looking also recovers it from a crash.</summary>
    public static bool IsSound(string path)
    {
        try
        {
            using var db = new SQLiteConnection(path, SQLiteOpenFlags.ReadWrite | NoFollow);
            ThrowIfDamaged(db);
            return db.TableExists<Settings>();
        }
        catch (SQLiteException)
        {
            return false;
        }
    }

    /// <summary>Whether a statement failed because of the file or its disk, and not because of what it asked for.</summary>
    public static bool IsToBlame(Exception failure) =>
        failure is SQLiteException { Result: not (SQLite3.Result.Constraint or SQLite3.Result.Error) };

    /// <summary>
    /// Copies what has been committed to the database into a new file, through a connection of its own, while the game's connection
    /// stays open and may write on: the copy is of one moment. Runs on any thread.
    /// </summary>
    /// <param name="target">A path that the root has resolved, in a folder that is there.</param>
    public static void Backup(string path, string target)
    {
        // Not read-only: should the game close first, this connection is the last, and checkpoints the WAL into the file.
        using var source = new SQLiteConnection(path, SQLiteOpenFlags.ReadWrite | NoFollow);
        using var copy = new SQLiteConnection(target, SQLiteOpenFlags.ReadWrite | SQLiteOpenFlags.Create | NoFollow);
        var backup = raw.sqlite3_backup_init(copy.Handle, "main", source.Handle, "main");
        if (backup is null || backup.IsInvalid)
            throw SQLiteException.New((SQLite3.Result)raw.sqlite3_errcode(copy.Handle), raw.sqlite3_errmsg(copy.Handle).utf8_to_string());

        var result = raw.sqlite3_backup_step(backup, -1);
        raw.sqlite3_backup_finish(backup);
        if (result != raw.SQLITE_DONE)
            throw SQLiteException.New((SQLite3.Result)result, $"The backup of {path} stopped: {raw.sqlite3_errstr(result).utf8_to_string()}");
    }

    /// <summary>Moves a closed database over another in one step, so that one of the two is whole at every moment.</summary>
    public static void Replace(FolderRoot root, string name, string replacement)
    {
        // The old file's journal would be played back into the new one; the old file gets to use it before it goes.
        if (root.HoldsFile(name))
            _ = IsSound(root.Resolve(name));
        foreach (var suffix in DatabaseCopies.JournalSuffixes)
            root.Delete(name + suffix, "the journal of the database that the cloud copy replaces");

        root.Move(replacement, name);
    }

    private static void ThrowIfDamaged(SQLiteConnection db)
    {
        var verdict = db.ExecuteScalar<string>("PRAGMA quick_check(1)");
        if (verdict != "ok")
            throw SQLiteException.New(SQLite3.Result.Corrupt, verdict);
    }

    // Asked for writing, SQLite quietly settles for reading when the file is write-protected.
    private static void ThrowIfReadOnly(SQLiteConnection db)
    {
        if (raw.sqlite3_db_readonly(db.Handle, "main") == 1)
            throw SQLiteException.New(SQLite3.Result.ReadOnly, "the file is write-protected");
    }
}
