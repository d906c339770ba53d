using Brindlecove.Shared;
using SQLite;

namespace Brindlecove.Tellmoor.SQLite;

/// <summary>How an opening of the file ended: each outcome is a type of its own, holding what the opening took.</summary>
internal abstract record DatabaseOpening
{
    private DatabaseOpening()
    {
    }

    /// <summary>Takes the file's lock and opens it, on any thread.</summary>
    /// <param name="name">Within <paramref name="folder"/>, whose root checks it.</param>
    /// <exception cref="FileRefusedException">Something other than a regular file stands at the name.</exception>
    public static (DatabaseLock Held, SQLiteConnection Db) Connect(FolderRoot folder, string name)
    {
        var path = folder.Resolve(name, allowsHardLinks: true);
        DatabaseLock? held = null;
        try
        {
            held = DatabaseLock.Take(folder, name) ?? throw SQLiteException.New(SQLite3.Result.Busy, "another game has it open");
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
    /// <param name="folder">Makes the folders on the way to the file and gives their root; what it throws is the opening's failure.</param>
    /// <param name="name">Within that root.</param>
    public static DatabaseOpening Make(Func<FolderRoot> folder, string name, Action<SQLiteConnection> migrate)
    {
        DatabaseLock held;
        SQLiteConnection db;
        try
        {
            (held, db) = Connect(folder(), name);
        }
        catch (SQLiteException e)
        {
            return new Refused(e);
        }
        catch (FileRefusedException e)
        {
            // A link, a FIFO or a folder at the save's place is another's, and is left as it is.
            return new Refused(SQLiteException.New(SQLite3.Result.CannotOpen, e.Message));
        }
        catch (Exception e)
        {
            return new Thrown(e);
        }

        try
        {
            db.BusyTimeout = SQLiteManager.LockPatience;
            migrate(db);
            SQLiteManager.ConfigureForFrames(db);
            db.Execute("BEGIN IMMEDIATE");
            return new Opened(held, db);
        }
        catch (SQLiteException e) when (DatabaseFile.IsToBlame(e))
        {
            if (db.HasOpenTransaction())
                db.Execute("ROLLBACK");
            return new Failed(held, db, e);
        }
        catch (Exception e)
        {
            new Opened(held, db).GiveBack();
            return new Thrown(e);
        }
    }

    /// <summary>Closes the file and gives back its lock, if the opening took them.</summary>
    public virtual void GiveBack()
    {
    }

    private static void GiveBack(DatabaseLock held, SQLiteConnection db)
    {
        try
        {
            db.Dispose();
        }
        finally
        {
            held.Dispose();
        }
    }

    /// <summary>Opened, brought up to date and holding the write lock.</summary>
    public sealed record Opened(DatabaseLock Held, SQLiteConnection Db) : DatabaseOpening
    {
        public override void GiveBack() => GiveBack(Held, Db);
    }

    /// <summary>Opened, but the file is to blame for a failure on the way up to date: the game stops saving to it.</summary>
    public sealed record Failed(DatabaseLock Held, SQLiteConnection Db, SQLiteException Fault) : DatabaseOpening
    {
        public override void GiveBack() => GiveBack(Held, Db);
    }

    /// <summary>Not opened: another game holds the file, or SQLite refused it. Nothing was taken.</summary>
    public sealed record Refused(SQLiteException Refusal) : DatabaseOpening;

    /// <summary>An error of the game's on the way; what was taken is given back.</summary>
    public sealed record Thrown(Exception Error) : DatabaseOpening;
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
