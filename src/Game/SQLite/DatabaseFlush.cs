using SQLite;
using SQLitePCL;

namespace Brindlecove.Tellmoor.SQLite;

/// <summary>
/// Puts what the game's connection has committed onto the disk, through a connection of its own. The game's frames commit into the
/// write-ahead log without waiting for the disk, whose flush is quick on a quiet machine but takes tens of milliseconds, and once
/// more than a hundred, while other programs write; a flush asked for then runs on a pool thread: it folds the log back into the
/// file and flushes both. Should the game crash, the system still holds every commit; should the power fail, the file loses at
/// most the commits since the last flush, whole.
/// </summary>
internal sealed class DatabaseFlush(string path) : IDisposable
{
    // A passive fold never waits; a reader in the middle of a query can leave it short, and a moment later it gets through.
    private const int Tries = 20;

    private readonly Lock _asking = new();
    private readonly Lock _folding = new();
    private SQLiteConnection? _db;
    private Task _serving = Task.CompletedTask;
    private bool _asked, _serves, _closed;

    /// <summary>Why a flush failed. The disk is then not known to hold what was committed, and it stays so.</summary>
    public SQLiteException? Failure { get; private set; }

    /// <summary>Asks for a flush off the calling thread. Asks made while one is on the way are served by one more.</summary>
    public void Ask()
    {
        lock (_asking)
        {
            if (_closed || Failure is not null)
                return;

            _asked = true;
            if (_serves)
                return;
            _serves = true;
            _serving = Task.Run(Serve);
        }
    }

    /// <summary>Flushes on the calling thread, after a flush that is on the way.</summary>
    /// <returns>Whether everything committed so far is on the disk.</returns>
    public bool Now()
    {
        for (var tries = 0; tries < Tries; tries++)
        {
            if (Fold() is not false)
                break;
            Thread.Sleep(1);
        }

        return Failure is null;
    }

    public void Dispose()
    {
        Task serving;
        lock (_asking)
        {
            _closed = true;
            serving = _serving;
        }

        serving.Wait();
        lock (_folding)
        {
            _db?.Dispose();
            _db = null;
        }
    }

    private SQLiteConnection Open()
    {
        var db = new SQLiteConnection(path, SQLiteOpenFlags.ReadWrite);
        // A connection meets the log only once it has read the file.
        db.ExecuteScalar<string>("PRAGMA journal_mode");
        return db;
    }

    private void Serve()
    {
        while (true)
        {
            lock (_asking)
            {
                if (!_asked || _closed)
                {
                    _serves = false;
                    return;
                }
                _asked = false;
            }

            Now();
        }
    }

    /// <returns>Whether the whole log is in the file; null when it failed.</returns>
    private bool? Fold()
    {
        lock (_folding)
        {
            if (Failure is not null)
                return null;

            try
            {
                _db ??= Open();
                var result = raw.sqlite3_wal_checkpoint_v2(_db.Handle, "main", raw.SQLITE_CHECKPOINT_PASSIVE, out var log, out var folded);
                if (result is not (raw.SQLITE_OK or raw.SQLITE_BUSY))
                    throw SQLiteException.New((SQLite3.Result)result, raw.sqlite3_errmsg(_db.Handle).utf8_to_string());
                return result == raw.SQLITE_OK && folded >= log;
            }
            catch (SQLiteException e)
            {
                Failure = e;
                return null;
            }
        }
    }
}
