using Microsoft.Win32.SafeHandles;
using SQLite;
using SQLitePCL;

namespace Brindlecove.Tellmoor.SQLite;

/// <summary>
/// Puts what the game's connection has committed onto the disk. The game's frames commit into the write-ahead log without waiting
/// for the disk, whose flush is quick on a quiet machine but takes tens of milliseconds, and now and then more than a hundred, while
/// other programs write; a flush asked for then runs on a pool thread. Should the game crash, the system still holds every commit;
/// should the power fail, the file loses at most the commits since the last flush, each whole.
/// </summary>
internal sealed class DatabaseFlush(string path) : IDisposable
{
    // Once the log is folded into the file, the next commit starts it anew, which waits for the disk: so it is done seldom, through a
    // connection of its own, and the log holds a few hundred commits at most.
    private const int CommitsPerFold = 256;

    private readonly Lock _asking = new();
    private readonly Lock _flushing = new();
    private SafeFileHandle? _log;
    private SQLiteConnection? _folder;
    private Task _serving = Task.CompletedTask;
    private int _unfolded;
    private bool _asked, _serves, _closed;

    /// <summary>Why a flush failed. The disk is then not known to hold what was committed, and it stays so.</summary>
    public SQLiteException? Failure { get; private set; }

    /// <summary>Asks for a flush of a new commit, off the calling thread. Asks made while one is on the way are served by one more.</summary>
    public void Ask()
    {
        lock (_asking)
        {
            if (_closed || Failure is not null)
                return;

            _asked = true;
            _unfolded++;
            if (_serves)
                return;
            _serves = true;
            _serving = Task.Run(Serve);
        }
    }

    /// <summary>Flushes on the calling thread, after a flush that is on the way; <see cref="Failure"/> tells whether it failed.</summary>
    public void Now() => Flush(fold: false);

    public void Dispose()
    {
        Task serving;
        lock (_asking)
        {
            _closed = true;
            serving = _serving;
        }

        serving.Wait();
        lock (_flushing)
        {
            _log?.Dispose();
            _folder?.Dispose();
            (_log, _folder) = (null, null);
        }
    }

    private void Serve()
    {
        while (true)
        {
            bool fold;
            lock (_asking)
            {
                if (!_asked || _closed)
                {
                    _serves = false;
                    return;
                }

                _asked = false;
                fold = _unfolded >= CommitsPerFold;
                if (fold)
                    _unfolded = 0;
            }

            if (!Flush(fold))
            {
                lock (_asking)
                    _unfolded = CommitsPerFold;
            }
        }
    }

    /// <returns>Whether the log was folded into the file as asked.</returns>
    private bool Flush(bool fold)
    {
        lock (_flushing)
        {
            if (Failure is not null)
                return true;

            try
            {
                if (_log is null)
                {
                    // Made by the game's first write.
                    var log = path + "-wal";
                    if (!File.Exists(log))
                        return true;
                    _log = File.OpenHandle(log, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete);
                }

                RandomAccess.FlushToDisk(_log);
                return !fold || Fold();
            }
            catch (IOException e)
            {
                Failure = SQLiteException.New(SQLite3.Result.IOError, $"the disk did not take its log: {e.Message}");
            }
            catch (SQLiteException e)
            {
                Failure = e;
            }

            return true;
        }
    }

    /// <returns>Whether the whole log is in the file: a reader in the middle of a query can hold back its end.</returns>
    private bool Fold()
    {
        if (_folder is null)
        {
            _folder = new SQLiteConnection(path, SQLiteOpenFlags.ReadWrite);
            // A connection meets the log once it has read the file.
            _folder.ExecuteScalar<string>("PRAGMA journal_mode");
        }

        // Passive: it waits neither for the game's reads nor for its writes.
        var result = raw.sqlite3_wal_checkpoint_v2(_folder.Handle, "main", raw.SQLITE_CHECKPOINT_PASSIVE, out var log, out var folded);
        if (result is not (raw.SQLITE_OK or raw.SQLITE_BUSY))
            throw SQLiteException.New((SQLite3.Result)result, raw.sqlite3_errmsg(_folder.Handle).utf8_to_string());
        return result == raw.SQLITE_OK && folded >= log;
    }
}
