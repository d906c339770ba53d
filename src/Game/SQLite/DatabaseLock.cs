using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Brindlecove.Tellmoor.SQLite;

/// <summary>
/// A lock of the system on the database file itself, which keeps a second game from opening the file: unlike a lock file beside it,
/// it cannot be deleted away, and the system frees it however the process ends. It lies on one byte far beyond any page and apart
/// from the bytes that SQLite locks, so no read or write of the database meets it. It belongs to the handle that took it, not to the
/// process: opening and closing other handles of the file, as SQLite and a copy do, leaves it in place, and another handle of the
/// same process is refused it as another process is.
/// </summary>
public sealed class DatabaseLock : IDisposable
{
    private const long Offset = 1L << 62;

    // Of Linux's fcntl.
    private const int SetOpenFileLock = 37;
    private const short WriteLock = 1;
    private const short SeekSet = 0;
    private const int AccessDenied = 13;
    private const int TryAgain = 11;

    private readonly FileStream? _file;

    private DatabaseLock(FileStream? file) => _file = file;

    /// <summary>Whether another handle, in practice another game, holds the lock of that file.</summary>
    public static bool IsHeldElsewhere(string path)
    {
        if (!File.Exists(path))
            return false;

        using var probe = Take(path);
        return probe is null;
    }

    /// <summary>
    /// Null when another handle holds it. A file that cannot be opened for writing is not locked: SQLite will say why. The system of
    /// macOS locks no part of a file for .NET, and there only the lock of the data folder guards it.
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

        for (var waiting = Stopwatch.StartNew(); !TryLock(file); Thread.Sleep(10))
        {
            if (waiting.Elapsed > Lending)
            {
                file.Dispose();
                return null;
            }
        }
        return new DatabaseLock(file);
    }

    /// <summary>
    /// A process that starts another, as a game does for each video, lends it a copy of every handle until it runs its program: for
    /// that moment a lock that a game has just given up, in this process or in one that closed, is still held.
    /// </summary>
    private static readonly TimeSpan Lending = TimeSpan.FromMilliseconds(250);

    public void Dispose() => _file?.Dispose();

    // Windows ties the lock to the handle already. On Linux the record lock belongs to the process, and closing any handle of the file
    // drops it; the open-file lock belongs to the handle, and only a system or file system without it falls back to the other.
    [UnsupportedOSPlatform("macos")]
    private static bool TryLock(FileStream file)
    {
        if (!OperatingSystem.IsWindows())
        {
            var region = new FileRegion { Type = WriteLock, Whence = SeekSet, Start = Offset, Length = 1 };
            if (Fcntl(file.SafeFileHandle, SetOpenFileLock, ref region) == 0)
                return true;
            if (Marshal.GetLastPInvokeError() is TryAgain or AccessDenied)
                return false;
        }

        try
        {
            file.Lock(Offset, 1);
            return true;
        }
        catch (IOException)
        {
            return false;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct FileRegion
    {
        public short Type;
        public short Whence;
        public long Start;
        public long Length;
        public int ProcessId;
    }

    [DllImport("libc", EntryPoint = "fcntl", SetLastError = true)]
    private static extern int Fcntl(Microsoft.Win32.SafeHandles.SafeFileHandle file, int command, ref FileRegion region);
}
