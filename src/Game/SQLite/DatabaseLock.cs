namespace Brindlecove.Tellmoor.SQLite;

/// <summary>
/// A lock of the system on the database file itself, which keeps a second process from opening the file as its game: unlike a lock
/// file beside it, it cannot be deleted away, and the system frees it however the process ends. It lies on one byte far beyond any
/// page and apart from the bytes that SQLite locks, so no read or write of the database meets it. On Linux and macOS the system ties
/// it to the process, and drops it when the process closes any handle of the file: it is held while the game's connection is open,
/// and the game opens no other handle of the file meanwhile.
/// </summary>
public sealed class DatabaseLock : IDisposable
{
    private const long Offset = 1L << 62;

    private readonly FileStream? _file;

    private DatabaseLock(FileStream? file) => _file = file;

    /// <summary>Whether another process holds the lock of that file.</summary>
    public static bool IsHeldElsewhere(string path)
    {
        if (!File.Exists(path))
            return false;

        using var probe = Take(path);
        return probe is null;
    }

    /// <summary>
    /// Null when another process holds it. A file that cannot be opened for writing is not locked: SQLite will say why. The system of
    /// macOS locks no part of a file for .NET, and there only the lock file guards the data folder.
    /// </summary>
    public static DatabaseLock? Take(string path)
    {
        if (OperatingSystem.IsMacOS())
            return new DatabaseLock(null);

        FileStream file;
        try
        {
            file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return new DatabaseLock(null);
        }

        try
        {
            file.Lock(Offset, 1);
            return new DatabaseLock(file);
        }
        catch (IOException)
        {
            file.Dispose();
            return null;
        }
    }

    public void Dispose() => _file?.Dispose();
}
