using System.Runtime.ExceptionServices;
using Brindlecove.Tellmoor.SQLite.Migration;
using SQLite;
using SQLitePCL;

namespace Brindlecove.Tellmoor.SQLite;

/// <summary>
/// Owns the one connection to the player's database. All writes of a frame are one transaction, so a price, the answer it
/// bought and the story's position reach the disk together or not at all. A frame's end commits without waiting for the disk, which
/// another program's writing can keep for many frames; the commit is flushed right after, off the main thread.
/// </summary>
public sealed class SQLiteManager(GameFolders folders) : IDisposable
{
    private readonly GameLoop _loop = GameLoop.Current;

    // Once a frame is lost, memory is ahead of the file, and any later write would store half of that frame's effects.
    private SQLiteException? _failure;
    private DatabaseLock? _lock;
    private DatabaseFlush? _flush;

    /// <summary>Raised by <see cref="Open"/>, before the schema is upgraded, and by <see cref="OpenUpToDate"/>, after.</summary>
    public event Action? DbOpen;

    /// <summary>Raised by <see cref="Close"/> while the connection can still be used.</summary>
    public event Action? DbClose;

    /// <summary>Raised with the file's path when it is refused, or when a write has failed and nothing more will be saved.</summary>
    public event Action<DatabaseFault, string>? Failed;

    /// <summary>
    /// Whether the open connection commits at the end of each frame of the loop that made the manager and closes with it. Without,
    /// only <see cref="Commit"/> and <see cref="Close"/> commit, and the manager may be used on another thread.
    /// </summary>
    public bool FollowsFrames { get; init; } = true;

    /// <summary>The connection, for reading; write through <see cref="Write"/>.</summary>
    public SQLiteConnection? Db { get; private set; }

    public bool IsOpen => Db is not null;

    /// <param name="dbPath">Relative to the data folder. A missing file is created; a damaged or read-only one is refused.</param>
    public void Open(string dbPath)
    {
        if (!IsClosed())
            return;

        var path = Path.Combine(folders.Data, dbPath);
        var (held, db) = Connect(path);
        Adopt(held, db);
    }

    public void UpgradeDatabase()
    {
        if (Db is not { } db || !Commit())
            return;

        try
        {
            Migrate(db);
        }
        catch (SQLiteException e) when (DatabaseFile.IsToBlame(e))
        {
            StopSaving(db, e);
            throw;
        }
    }

    /// <summary>
    /// <see cref="Open"/> and <see cref="UpgradeDatabase"/>, with the upgrade on a pool thread, and for a new player the making of the
    /// file too: a new player's database is made in a score of steps, each written through to the disk, which took most of a frame,
    /// and more while other programs write. A refusal is reported on the main thread, as by <see cref="Open"/>. Until the connection is
    /// taken into use in a later frame, the database is closed as it was before; <see cref="DbOpen"/> is raised once it is up to date.
    /// </summary>
    public async Task OpenUpToDate(string dbPath)
    {
        if (!IsClosed())
            return;

        var path = Path.Combine(folders.Data, dbPath);
        // A file that is there is opened here, where its rights are those of the game; only a new one is made on the pool thread.
        var existing = File.Exists(path) ? Connect(path) : default((DatabaseLock, SQLiteConnection)?);
        var opening = await Background.Run(() =>
        {
            DatabaseLock held;
            SQLiteConnection db;
            try
            {
                (held, db) = existing ?? Connection(path);
            }
            catch (SQLiteException e)
            {
                return new Opening(null, null, Refusal: e);
            }

            try
            {
                Migrate(db);
                return new Opening(held, db);
            }
            catch (SQLiteException e) when (DatabaseFile.IsToBlame(e))
            {
                if (db.HasOpenTransaction())
                    db.Execute("ROLLBACK");
                return new Opening(held, db, Fault: e);
            }
            catch
            {
                db.Dispose();
                held.Dispose();
                throw;
            }
        });
        switch (opening)
        {
            case { Refusal: { } refusal }:
                Refuse(path, refusal);
                ExceptionDispatchInfo.Throw(refusal);
                break;
            case { Held: { } held, Db: { } db }:
                Adopt(held, db);
                if (opening.Fault is { } fault)
                {
                    StopSaving(db, fault);
                    ExceptionDispatchInfo.Throw(fault);
                }
                break;
        }
    }

    /// <summary>Runs a statement inside this frame's transaction.</summary>
    public void Write(Action<SQLiteConnection> statement)
    {
        var db = Db ?? throw new InvalidOperationException("The database is closed.");
        if (_failure is not null)
            throw SQLiteException.New(_failure.Result, $"Progress is no longer saved: {_failure.Message}");

        try
        {
            if (!db.HasOpenTransaction())
                db.Execute("BEGIN IMMEDIATE");

            statement(db);
        }
        catch (SQLiteException e) when (DatabaseFile.IsToBlame(e))
        {
            StopSaving(db, e);
            throw;
        }
    }

    /// <summary>Commits what this frame has written so far, and waits until it and every earlier frame's commit are on the disk.</summary>
    /// <returns>Whether everything that was written is on the disk.</returns>
    public bool Commit() => Commit(waits: true);

    public void Close()
    {
        if (Db is not { } db)
            return;

        DbClose.SafeInvoke();
        Commit();
        if (FollowsFrames)
        {
            _loop.FrameEnded -= OnFrameEnded;
            _loop.Closed -= Close;
        }

        Db = null;
        _flush?.Dispose();
        _flush = null;
        // The last connection to close folds the log into the file and removes it.
        db.Dispose();
        _lock?.Dispose();
        _lock = null;
    }

    public void Dispose() => Close();

    private bool IsClosed()
    {
        if (Db is null)
            return true;
        LogWarning("DB is not null");
        return false;
    }

    /// <summary>Takes the file's lock and opens it, or reports why the file was refused.</summary>
    private (DatabaseLock Held, SQLiteConnection Db) Connect(string path)
    {
        try
        {
            return Connection(path);
        }
        catch (SQLiteException e)
        {
            Refuse(path, e);
            throw;
        }
    }

    /// <summary>Takes the file's lock and opens it, on any thread.</summary>
    private static (DatabaseLock Held, SQLiteConnection Db) Connection(string path)
    {
        DatabaseLock? held = null;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            held = DatabaseLock.Take(path) ?? throw SQLiteException.New(SQLite3.Result.Busy, "another game has it open");
            return (held, DatabaseFile.Open(path));
        }
        catch (SQLiteException)
        {
            held?.Dispose();
            throw;
        }
    }

    /// <summary>A file opened and brought up to date, one that failed on the way, or one that was refused.</summary>
    private sealed record Opening(DatabaseLock? Held, SQLiteConnection? Db, SQLiteException? Fault = null, SQLiteException? Refusal = null);

    private void Refuse(string path, SQLiteException e)
    {
        LogError($"The database {path} {Describe(e)} and was left as it is: {e.Message}", this);
        Failed.SafeInvoke(FaultOf(e), path);
    }

    private void Migrate(SQLiteConnection db) => new DbMigration(db, UpdateScripts.Scripts(folders)).UpgradeDatabase();

    private void Adopt(DatabaseLock held, SQLiteConnection db)
    {
        (_lock, Db) = (held, db);
        if (FollowsFrames)
        {
            // The log is flushed and folded into the file by the flush, not by the commit that makes it long.
            db.Execute("PRAGMA synchronous = NORMAL");
            raw.sqlite3_wal_autocheckpoint(db.Handle, 0);
            _flush = new DatabaseFlush(db.DatabasePath);
            _loop.FrameEnded += OnFrameEnded;
            _loop.Closed += Close;
        }

        DbOpen.SafeInvoke();
    }

    private void OnFrameEnded() => Commit(waits: false);

    private bool Commit(bool waits)
    {
        if (Db is not { } db)
            return false;

        var wrote = db.HasOpenTransaction();
        if (wrote)
        {
            try
            {
                db.Execute("COMMIT");
            }
            catch (SQLiteException e)
            {
                StopSaving(db, e);
            }
        }

        if (_flush is { } flush && _failure is null)
        {
            if (waits)
                flush.Now();
            else if (wrote)
                flush.Ask();
            if (flush.Failure is { } lost)
                StopSaving(db, lost);
        }

        return _failure is null;
    }

    private void StopSaving(SQLiteConnection db, SQLiteException cause)
    {
        _failure = cause;
        LogError($"The database {db.DatabasePath} {Describe(cause)}. Earlier progress is safe; nothing is saved until a restart", this);
        Failed.SafeInvoke(FaultOf(cause), db.DatabasePath);
        if (db.HasOpenTransaction())
            db.Execute("ROLLBACK");
    }

    private static DatabaseFault FaultOf(SQLiteException e) => e.Result switch
    {
        SQLite3.Result.Corrupt or SQLite3.Result.NonDBFile => DatabaseFault.Damaged,
        SQLite3.Result.ReadOnly => DatabaseFault.ReadOnly,
        SQLite3.Result.Full => DatabaseFault.DiskFull,
        SQLite3.Result.Busy or SQLite3.Result.Locked => DatabaseFault.Locked,
        _ => DatabaseFault.Unusable,
    };

    private static string Describe(SQLiteException e) => FaultOf(e) switch
    {
        DatabaseFault.Damaged => "is damaged",
        DatabaseFault.ReadOnly => "is read-only",
        DatabaseFault.DiskFull => "is on a full disk",
        DatabaseFault.Locked => "is locked by another program",
        _ => $"cannot be used ({e.Result})",
    };
}
