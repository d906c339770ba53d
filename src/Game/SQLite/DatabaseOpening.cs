using SQLite;

namespace Brindlecove.Tellmoor.SQLite;

/// <summary>A file opened and brought up to date, one that failed on the way, one that was refused, or an error of the game's.</summary>
internal sealed record DatabaseOpening(
    DatabaseLock? Held,
    SQLiteConnection? Db,
    SQLiteException? Fault = null,
    SQLiteException? Refusal = null,
    Exception? Error = null)
{
    /// <summary>Takes the file's lock and opens it, on any thread.</summary>
    public static (DatabaseLock Held, SQLiteConnection Db) Connect(string path)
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

    /// <summary>
    /// On a pool thread: takes the file's lock, waiting out a forked child's copy of it, opens or makes the file, brings it up to
    /// date, and takes its write lock.
    /// </summary>
    public static DatabaseOpening Make(string path, Action<SQLiteConnection> migrate)
    {
        DatabaseLock held;
        SQLiteConnection db;
        try
        {
            (held, db) = Connect(path);
        }
        catch (SQLiteException e)
        {
            return new DatabaseOpening(null, null, Refusal: e);
        }
        catch (Exception e)
        {
            return new DatabaseOpening(null, null, Error: e);
        }

        try
        {
            db.BusyTimeout = SQLiteManager.LockPatience;
            migrate(db);
            SQLiteManager.ConfigureForFrames(db);
            db.Execute("BEGIN IMMEDIATE");
            return new DatabaseOpening(held, db);
        }
        catch (SQLiteException e) when (DatabaseFile.IsToBlame(e))
        {
            if (db.HasOpenTransaction())
                db.Execute("ROLLBACK");
            return new DatabaseOpening(held, db, Fault: e);
        }
        catch (Exception e)
        {
            new DatabaseOpening(held, db).GiveBack();
            return new DatabaseOpening(null, null, Error: e);
        }
    }

    public void GiveBack()
    {
        try
        {
            Db?.Dispose();
        }
        finally
        {
            Held?.Dispose();
        }
    }
}

/// <summary>
/// An opening under way on a pool thread. Should the manager close before the main thread takes it, as a restart in the first
/// frames of a start does, what it took is given back as soon as it is done.
/// </summary>
internal sealed class PendingOpening
{
    private readonly Lock _gate = new();
    private readonly TaskCompletionSource _settled = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private DatabaseOpening? _arrived;
    private bool _ended;

    /// <summary>Completes once the main thread has the opening, or its file is given back.</summary>
    public Task Settled => _settled.Task;

    /// <summary>On the pool thread, once the opening is done.</summary>
    public void Arrive(DatabaseOpening opening)
    {
        lock (_gate)
        {
            if (!_ended)
            {
                _arrived = opening;
                return;
            }
        }

        opening.GiveBack();
        _settled.TrySetResult();
    }

    /// <summary>On the main thread, after the pool thread's work: null when the manager has closed meanwhile.</summary>
    public DatabaseOpening? Take()
    {
        DatabaseOpening? arrived;
        lock (_gate)
        {
            (arrived, _arrived, _ended) = (_arrived, null, true);
        }

        _settled.TrySetResult();
        return arrived;
    }

    public void Abandon()
    {
        DatabaseOpening? arrived;
        lock (_gate)
        {
            if (_ended)
                return;
            (arrived, _arrived, _ended) = (_arrived, null, true);
        }

        if (arrived is null)
            return;
        arrived.GiveBack();
        _settled.TrySetResult();
    }
}

/// <summary>The last opening of each file in this game, which the next opening of the file waits for.</summary>
internal sealed class OpeningsInFlight
{
    private readonly Dictionary<string, Task> _settled = [];

    public Task? Of(string path) => _settled.GetValueOrDefault(path);

    public void Track(string path, Task settled) => _settled[path] = settled;
}
