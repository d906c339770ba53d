using System.Runtime.ExceptionServices;
using Brindlecove.Shared;
using Brindlecove.Tellmoor.SQLite.Migration;
using SQLite;
using SQLitePCL;

namespace Brindlecove.Tellmoor.SQLite;

/// <summary>
/// Owns the one connection to the player's database. All writes of a frame are one transaction, so a price, the answer it
/// bought and the story's position reach the disk together or not at all. A frame's end commits without waiting for an fsync, which
/// another program's writing can keep for many frames; the WAL is fsynced right after, off the main thread.
/// </summary>
/// <remarks>
/// In WAL mode a write transaction needs the one write lock, which the first write of a frame could only wait for, with its frame,
/// while another program held it. So the game's connection holds the lock from frame to frame: each frame's end commits and begins
/// the next write transaction at once, and the main thread's busy timeout is 0. Another program that asks for the lock meanwhile
/// waits in its own busy timeout. A lock that another program took before the start is waited out off the main thread; one that it
/// slips in between two frames is asked for again at each frame's end, and saving stops once it has lasted <see cref="LockPatience"/>.
/// A write that meets such a lock stops the saving at once: no statement can wait for the lock without its frame.
/// </remarks>
public sealed class SQLiteManager(GameFolders folders) : ISavedGame, IDisposable
{
    /// <summary>How long another program may hold the write lock before the game stops saving and names the file.</summary>
    public static readonly TimeSpan LockPatience = TimeSpan.FromSeconds(5);

    /// <summary>
    /// The size that a WAL is cut back to when it restarts: about its size between two checkpoints, each commit being a page. A
    /// reader that holds an old snapshot keeps the checkpoints from reaching its end, and the WAL grows meanwhile.
    /// </summary>
    public const long WalSizeLimit = 1L << 20;

    /// <summary>
    /// How often the game looks whether the path still names the file that it writes. Once the file or its folder has been deleted,
    /// the system keeps the open file for the game alone, and every commit into it is lost at the close.
    /// </summary>
    public static readonly TimeSpan WatchInterval = TimeSpan.FromSeconds(2);

    private readonly GameLoop _loop = GameLoop.Current;

    // Once a frame is lost, memory is ahead of the file, and any later write would store half of that frame's effects.
    private SQLiteException? _failure;
    private DatabaseLock? _lock;
    private DatabaseFlush? _flush;
    private PendingOpening? _opening;
    private long? _lockRefusedAt;
    private FileIdentity? _identity;
    private string _name = "";
    private LogThrottle? _cannotTell;
    private long _watchedAt;
    private int _checkpointsSeen, _closes;

    // Whether the open transaction holds writes: between frames the game's connection holds an empty one.
    private bool _wrote;

    /// <summary>Raised by <see cref="OpenUpToDate"/> once the schema is up to date.</summary>
    public event Action? DbOpen;

    /// <summary>Raised by <see cref="Close"/> while the connection can still be used.</summary>
    public event Action? DbClose;

    /// <summary>Raised with the file's path when it is refused, or when a write has failed and nothing more will be saved.</summary>
    public event Action<DatabaseFault, string>? Failed;

    /// <summary>The connection, for reading; write through <see cref="Write"/>.</summary>
    public SQLiteConnection? Db { get; private set; }

    public bool IsOpen => Db is not null;

    /// <summary>
    /// Takes the file's lock, opens or makes the file and brings its schema up to date, all on a pool thread: a new player's database
    /// is made in a score of steps, each fsynced, which took most of a frame, and more while other programs write; the file's lock may
    /// be held for a moment by a forked child's copy (<see cref="DatabaseLock.ForkedChildsCopy"/>), as just after a restart. The pool
    /// thread also waits out another program's write lock, for up to <see cref="LockPatience"/>. A refusal is logged and reported on
    /// the main thread. Until the connection is taken into use in a later frame, the database is closed as it was before;
    /// <see cref="DbOpen"/> is raised once it is up to date.
    /// </summary>
    /// <param name="dbPath">Relative to the data folder. A missing file is created; a damaged or read-only one is refused.</param>
    /// <exception cref="OperationCanceledException">The manager was closed meanwhile, and gave back what the opening took.</exception>
    public async Task OpenUpToDate(string dbPath)
    {
        if (!IsClosed())
            return;

        var path = Path.GetFullPath(Path.Combine(folders.Data, dbPath));
        var openings = _loop.Local<OpeningsInFlight>();
        // A start that was replaced in the middle of its opening gives the file back on the pool thread, when that is done.
        if (openings.Of(path) is { IsCompleted: false } replaced)
        {
            var closes = _closes;
            await Background.Track(replaced);
            if (closes != _closes)
                throw new OperationCanceledException("The database was closed while it was being opened.");
        }

        var pending = _opening = new PendingOpening();
        openings.Track(path, pending.Settled);
        // A save that is the same file as another folder's, through a hard link, is told of by the lock of the game that plays on it.
        await Background.Run(() => pending.Arrive(DatabaseOpening.Make(() => Prepare(dbPath), NameOf(dbPath), Migrate)));

        var opening = pending.Take() ?? throw new OperationCanceledException("The database was closed while it was being opened.");
        if (ReferenceEquals(_opening, pending))
            _opening = null;
        switch (opening)
        {
            case DatabaseOpening.Refused(var refusal):
                Refuse(path, refusal);
                ExceptionDispatchInfo.Throw(refusal);
                break;
            case DatabaseOpening.Thrown(var error):
                ExceptionDispatchInfo.Throw(error);
                break;
            case DatabaseOpening.Opened(var held, var db):
                Adopt(held, db, NameOf(dbPath));
                break;
            case DatabaseOpening.Failed(var held, var db, var fault):
                Adopt(held, db, NameOf(dbPath));
                StopSaving(db, fault);
                ExceptionDispatchInfo.Throw(fault);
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

            _wrote = true;
            statement(db);
        }
        catch (SQLiteException e) when (DatabaseFile.IsToBlame(e))
        {
            StopSaving(db, e);
            throw;
        }
    }

    /// <summary>Commits what this frame has written so far, and waits until it and every earlier frame's commit are fsynced.</summary>
    /// <returns>Whether everything that was written is on the disk.</returns>
    public bool Commit() => Commit(waits: true);

    /// <summary>Commits, and gives back the connection, the file's lock and an opening under way, whatever fails on the way.</summary>
    public void Close()
    {
        _closes++;
        _opening?.Abandon();
        _opening = null;
        if (Db is not { } db)
            return;

        try
        {
            DbClose.SafeInvoke();
            Commit();
            EndEmptyTransaction(db);
        }
        finally
        {
            _loop.FrameEnded -= OnFrameEnded;
            _loop.Closed -= Close;
            Db = null;
            (_wrote, _lockRefusedAt, _identity) = (false, null, null);
            _flush?.Dispose();
            _flush = null;
            try
            {
                // The last connection to close checkpoints the WAL into the file and deletes it.
                db.Dispose();
            }
            finally
            {
                _lock?.Dispose();
                _lock = null;
            }
        }
    }

    public void Dispose() => Close();

    private bool IsClosed()
    {
        if (Db is null)
            return true;
        LogWarning("DB is not null");
        return false;
    }

    private void Refuse(string path, SQLiteException e)
    {
        LogError($"The database {path} {Describe(e)} and was left as it is: {e.Message}", this);
        Failed.SafeInvoke(FaultOf(e), path);
    }

    private void Migrate(SQLiteConnection db) => new DbMigration(db, UpdateScripts.Scripts(folders)).UpgradeDatabase();

    /// <param name="name">The database's name in the data folder, by which the watch looks at it.</param>
    private void Adopt(DatabaseLock held, SQLiteConnection db, string name)
    {
        (_lock, Db, _name) = (held, db, name);

        // The main thread never waits for a lock.
        db.BusyTimeout = TimeSpan.Zero;
        // An opening does so before it takes the write lock; one that failed on the way may not have come so far.
        if (!db.HasOpenTransaction())
            ConfigureForFrames(db);
        _flush = new DatabaseFlush(folders.Root, name, db.DatabasePath);
        (_identity, _watchedAt) = (IdentityOf(db), _loop.Clock.GetTimestamp());
        _loop.FrameEnded += OnFrameEnded;
        _loop.Closed += Close;
        DbOpen.SafeInvoke();
    }

    /// <summary>
    /// Outside a transaction. The WAL is fsynced and checkpointed by the flush, not by the commit that fills it; a checkpoint that a
    /// reader held back leaves a long WAL, which is cut back to the limit when it restarts.
    /// </summary>
    internal static void ConfigureForFrames(SQLiteConnection db)
    {
        db.Execute("PRAGMA synchronous = NORMAL");
        db.ExecuteScalar<long>($"PRAGMA journal_size_limit = {WalSizeLimit}");
        raw.sqlite3_wal_autocheckpoint(db.Handle, 0);
    }

    private void OnFrameEnded()
    {
        if (Db is { } db && Commit(waits: false))
        {
            HoldWriteLock(db);
            Watch(db);
        }
    }

    /// <summary>Stops the saving once the name no longer stands for the file that the game writes, so that the player is told at once.</summary>
    private void Watch(SQLiteConnection db)
    {
        if (_identity is not { } identity || _failure is not null || _loop.Clock.GetElapsedTime(_watchedAt) < WatchInterval)
            return;

        _watchedAt = _loop.Clock.GetTimestamp();
        if (IdentityOf(db) is { } now && now == identity)
            return;

        var what = folders.Root.Stat(_name) is not null ? "was replaced by another file" : "was deleted or moved away";
        StopSaving(db, SQLiteException.New(SQLite3.Result.CannotOpen, $"{what} while the game ran"), DatabaseFault.Gone);
    }

    /// <summary>Null when nothing is there; the file itself where the system cannot tell.</summary>
    private FileIdentity? IdentityOf(SQLiteConnection db)
    {
        _cannotTell ??= LogThrottle.WhileItLasts(line => LogWarning(line, this, nameof(Watch)));
        try
        {
            var identity = FileIdentity.Of(folders.Root, _name);
            _cannotTell.End();
            return identity;
        }
        catch (IOException e)
        {
            _cannotTell.Write($"The game cannot tell whether {db.DatabasePath} is still its saved game: {e.Message}");
            return _identity;
        }
    }

    private bool Commit(bool waits)
    {
        if (Db is not { } db)
            return false;

        var wrote = _wrote && db.HasOpenTransaction();
        if (wrote)
        {
            try
            {
                db.Execute("COMMIT");
                _wrote = false;
            }
            catch (SQLiteException e)
            {
                StopSaving(db, e);
            }
        }

        if (_flush is { } flush && _failure is null)
        {
            if (waits)
                flush.SyncNow();
            else if (wrote)
                flush.RequestSync();
            if (flush.Failure is { } lost)
                StopSaving(db, lost);
        }

        return _failure is null;
    }

    /// <summary>
    /// Begins the next frame's write transaction, without waiting: while another program holds the lock, it is asked for again at
    /// the next frame's end. After a checkpoint has copied the whole WAL, an empty transaction is begun anew, since only a write
    /// transaction that began then restarts the WAL rather than growing it.
    /// </summary>
    private void HoldWriteLock(SQLiteConnection db)
    {
        if (_flush is { CompleteCheckpoints: var checkpoints } && checkpoints != _checkpointsSeen && !_wrote)
        {
            _checkpointsSeen = checkpoints;
            EndEmptyTransaction(db);
        }

        if (db.HasOpenTransaction())
            return;

        try
        {
            db.Execute("BEGIN IMMEDIATE");
            _lockRefusedAt = null;
        }
        catch (SQLiteException e) when (e.Result is SQLite3.Result.Busy or SQLite3.Result.Locked)
        {
            _lockRefusedAt ??= _loop.Clock.GetTimestamp();
            if (_loop.Clock.GetElapsedTime(_lockRefusedAt.Value) >= LockPatience)
                StopSaving(db, SQLiteException.New(e.Result, $"another program has held its write lock for {LockPatience.TotalSeconds:0} s"));
        }
        catch (SQLiteException e) when (DatabaseFile.IsToBlame(e))
        {
            StopSaving(db, e);
        }
    }

    private void EndEmptyTransaction(SQLiteConnection db)
    {
        if (!_wrote && db.HasOpenTransaction())
            db.Execute("ROLLBACK");
    }

    private void StopSaving(SQLiteConnection db, SQLiteException cause) => StopSaving(db, cause, FaultOf(cause));

    private void StopSaving(SQLiteConnection db, SQLiteException cause, DatabaseFault fault)
    {
        _failure = cause;
        var saved = fault == DatabaseFault.Gone ? "Nothing" : "Earlier progress is safe; nothing";
        LogError($"The database {db.DatabasePath} {Describe(fault, cause)}. {saved} is saved until a restart", this);
        Failed.SafeInvoke(fault, db.DatabasePath);
        _wrote = false;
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

    private static string Describe(SQLiteException e) => Describe(FaultOf(e), e);

    private static string Describe(DatabaseFault fault, SQLiteException e) => fault switch
    {
        DatabaseFault.Gone => e.Message,
        DatabaseFault.Damaged => "is damaged",
        DatabaseFault.ReadOnly => "is read-only",
        DatabaseFault.DiskFull => "is on a full disk",
        DatabaseFault.Locked => "is locked by another program",
        _ => $"cannot be used ({e.Result})",
    };

    /// <summary>The data folder's root, with the folders on the way to the database made.</summary>
    private FolderRoot Prepare(string dbPath)
    {
        var root = folders.Root;
        root.CreateFolder(Path.GetDirectoryName(dbPath)?.Replace('\\', '/') ?? "");
        return root;
    }

    private static string NameOf(string dbPath) => dbPath.Replace('\\', '/');
}
