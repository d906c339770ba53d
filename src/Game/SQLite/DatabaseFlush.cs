using Brindlecove.Shared;
using SQLite;
using SQLitePCL;

namespace Brindlecove.Tellmoor.SQLite;

/// <summary>
/// Puts what the game's connection has committed onto the disk. The game's frames commit into the WAL without waiting for an fsync,
/// which is quick on a quiet machine but takes tens of milliseconds, and now and then more than a hundred, while other programs
/// write; an fsync requested then runs on a pool thread. Should the game crash, the system still holds every commit; should the power
/// fail, the file loses at most the commits since the last fsync, each whole.
/// </summary>
/// <param name="folder">The root of the database's folder, through which the WAL is opened: a link, a FIFO or a device that stands in
/// its place is neither followed nor opened, and the saving stops.</param>
/// <param name="name">The database's name within <paramref name="folder"/>.</param>
/// <param name="path">The database's path, which the checkpoint's connection opens.</param>
internal sealed class DatabaseFlush(FolderRoot folder, string name, string path) : IDisposable
{
    /// <summary>
    /// After a checkpoint has copied the whole WAL into the file, the next commit starts the WAL anew, which waits for the disk: so
    /// checkpoints are seldom, through a connection of their own, and the WAL holds a few hundred commits at most.
    /// </summary>
    public const int CommitsPerCheckpoint = 256;

    private readonly Lock _requests = new();
    private readonly Lock _syncing = new();

    // Guards the checkpoint's connection against an interrupt from the close while it is made or given up.
    private readonly Lock _checkpointing = new();
    private FileStream? _wal;
    private SQLiteConnection? _checkpointer;
    private Task _serving = Task.CompletedTask;
    private int _sinceCheckpoint, _completeCheckpoints;
    private bool _requested, _serves, _checkpointFails;
    private volatile bool _closed;

    /// <summary>Why an fsync failed. The disk is then not known to hold what was committed, and it stays so.</summary>
    public SQLiteException? Failure { get; private set; }

    /// <summary>How many checkpoints have copied the whole WAL into the file: the next write transaction that begins may restart it.</summary>
    public int CompleteCheckpoints => Volatile.Read(ref _completeCheckpoints);

    /// <summary>
    /// Requests an fsync of a new commit, and now and then a checkpoint, on a pool thread. Requests made while one is served are
    /// served by one more.
    /// </summary>
    public void RequestSync()
    {
        lock (_requests)
        {
            if (_closed || Failure is not null)
                return;

            _requested = true;
            _sinceCheckpoint++;
            if (_serves)
                return;
            _serves = true;
            _serving = Task.Run(Serve);
        }
    }

    /// <summary>
    /// Fsyncs the WAL on the calling thread, which then holds every earlier commit; a checkpoint under way goes on beside it.
    /// <see cref="Failure"/> tells whether it failed.
    /// </summary>
    public void SyncNow() => Sync();

    /// <summary>
    /// Stops a checkpoint under way, since the game's own connection checkpoints the whole WAL as it closes, waits for the pool
    /// thread, and gives back the WAL's handle and the checkpoint's connection. It never throws.
    /// </summary>
    public void Dispose()
    {
        Task serving;
        lock (_requests)
        {
            _closed = true;
            serving = _serving;
        }

        lock (_checkpointing)
        {
            if (_checkpointer is { } checkpointer)
                raw.sqlite3_interrupt(checkpointer.Handle);
        }

        // Serve catches every failure, so this waits and nothing more.
        serving.ContinueWith(static _ => { }, TaskScheduler.Default).Wait();
        lock (_syncing)
        {
            _wal?.Dispose();
            _wal = null;
        }

        _checkpointer?.Dispose();
        _checkpointer = null;
    }

    private void Serve()
    {
        while (true)
        {
            bool checkpoints;
            lock (_requests)
            {
                if (!_requested || _closed)
                {
                    _serves = false;
                    return;
                }

                _requested = false;
                checkpoints = _sinceCheckpoint >= CommitsPerCheckpoint;
            }

            if (Sync() && checkpoints && Checkpoint())
            {
                lock (_requests)
                    _sinceCheckpoint = 0;
            }
        }
    }

    /// <returns>Whether the WAL is on the disk.</returns>
    private bool Sync()
    {
        lock (_syncing)
        {
            if (Failure is not null)
                return false;

            try
            {
                if (_wal is null)
                {
                    // Made by the game's first write.
                    try
                    {
                        _wal = folder.OpenShared(name + "-wal", creates: false);
                    }
                    catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
                    {
                        return true;
                    }
                }

                RandomAccess.FlushToDisk(_wal.SafeFileHandle);
                return true;
            }
            catch (Exception e)
            {
                Failure = e as SQLiteException ?? SQLiteException.New(ResultOf(e), $"the disk did not take its WAL: {e.Message}");
                return false;
            }
        }
    }

    /// <summary>
    /// A failed checkpoint loses nothing: the commits are in the WAL, on the disk. It is logged and tried again at the next commit.
    /// </summary>
    /// <returns>Whether the whole WAL is in the file: a reader that holds an older snapshot holds back its end.</returns>
    private bool Checkpoint()
    {
        try
        {
            SQLiteConnection checkpointer;
            lock (_checkpointing)
            {
                if (_closed)
                    return false;
                checkpointer = _checkpointer ??= Connect(path);
            }

            // Passive: it waits neither for the game's reads nor for its writes.
            var result = raw.sqlite3_wal_checkpoint_v2(checkpointer.Handle, "main", raw.SQLITE_CHECKPOINT_PASSIVE, out var wal, out var copied);
            if (result is not (raw.SQLITE_OK or raw.SQLITE_BUSY))
                throw SQLiteException.New((SQLite3.Result)result, raw.sqlite3_errmsg(checkpointer.Handle).utf8_to_string());
            if (result != raw.SQLITE_OK || copied < wal)
                return false;

            Interlocked.Increment(ref _completeCheckpoints);
            _checkpointFails = false;
            return true;
        }
        catch (Exception e)
        {
            if (!_checkpointFails && !_closed)
                LogWarning($"The checkpoint of {path} failed and is tried again later; every commit is in the WAL: {e.Message}", this);
            _checkpointFails = true;
            lock (_checkpointing)
            {
                _checkpointer?.Dispose();
                _checkpointer = null;
            }
            return false;
        }
    }

    private static SQLiteConnection Connect(string path)
    {
        var checkpointer = new SQLiteConnection(path, SQLiteOpenFlags.ReadWrite);
        // A connection meets the WAL once it has read the file.
        checkpointer.ExecuteScalar<string>("PRAGMA journal_mode");
        return checkpointer;
    }

    private static SQLite3.Result ResultOf(Exception e) => e switch
    {
        UnauthorizedAccessException => SQLite3.Result.ReadOnly,
        IOException => SQLite3.Result.IOError,
        _ => SQLite3.Result.Internal,
    };
}
