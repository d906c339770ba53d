using System.Diagnostics;
using System.Runtime.InteropServices;
using Brindlecove.Shared;

namespace Brindlecove.Tellmoor.SQLite;

/// <summary>
/// A lock of the system on the database file itself, which keeps a second game from opening the file: unlike a lock file beside it,
/// it cannot be deleted away, and the system frees it however the process ends. It lies on one byte far beyond any page and apart
/// from the bytes that SQLite locks, so no read or write of the database meets it. It belongs to the handle that took it, not to the
/// process: opening and closing other handles of the file, as SQLite and a copy do, leaves it in place, and another handle of the
/// same process is refused it as another process is. On macOS, whose system takes no lock of a part of a file that belongs to the
/// handle, it is a flock of the whole file, which belongs to the handle too, and which SQLite's own locks there never meet.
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

    // Of flock.
    private const int Exclusive = 2;
    private const int NonBlocking = 4;
    private const int MacWouldBlock = 35;

    private readonly FileStream? _file;

    private DatabaseLock(FileStream? file) => _file = file;

    /// <summary>Whether another handle, in practice another game, holds the lock of that file.</summary>
    /// <param name="name">Within <paramref name="folder"/>.</param>
    public static bool IsHeldElsewhere(FolderRoot folder, string name)
    {
        if (folder.Stat(name) is null)
            return false;

        using var probe = Take(folder, name);
        return probe is null;
    }

    /// <summary>
    /// How long a lock that is found held is tried again before it is taken for another game's. Between fork and exec a child process
    /// holds a copy of every descriptor of its parent, close-on-exec ones too, since close-on-exec drops them only at exec; a game
    /// forks one for each video, so for that moment a lock that a game has just given up, in this process or in one that closed, is
    /// still held by the child's copy.
    /// </summary>
    public static readonly TimeSpan ForkedChildsCopy = TimeSpan.FromMilliseconds(250);

    /// <summary>
    /// Null when another handle holds it. A file that cannot be opened for writing is not locked: SQLite will say why. A missing file
    /// is made; a link, a FIFO or a device in its place is neither followed nor opened, and is left to SQLite's refusal.
    /// </summary>
    /// <param name="name">Within <paramref name="folder"/>.</param>
    public static DatabaseLock? Take(FolderRoot folder, string name)
    {
        for (var waiting = Stopwatch.StartNew(); ; Thread.Sleep(10))
        {
            var file = OpenUnlessHeld(folder, name, out var isHeld);
            if (!isHeld && (file is null || TryLock(file)))
                return new DatabaseLock(file);

            file?.Dispose();
            if (waiting.Elapsed > ForkedChildsCopy)
                return null;
        }
    }

    public void Dispose() => _file?.Dispose();

    /// <summary>Null when the file cannot be opened, held or not.</summary>
    /// <param name="isHeld">Whether another handle's flock keeps it from being opened, as it does on macOS.</param>
    private static FileStream? OpenUnlessHeld(FolderRoot folder, string name, out bool isHeld)
    {
        isHeld = false;
        try
        {
            return folder.OpenShared(name, creates: true);
        }
        catch (IOException error) when (OperatingSystem.IsMacOS() && error.HResult == MacWouldBlock)
        {
            // .NET flocks a file as it opens it, and gives the errno of a refused flock as the error's HResult.
            isHeld = true;
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    // Windows ties the lock to the handle already. On Linux the record lock belongs to the process, and closing any handle of the file
    // drops it; the open-file lock belongs to the handle, and only a system or file system without it falls back to the other.
    private static bool TryLock(FileStream file)
    {
        if (OperatingSystem.IsMacOS())
            return TryFlock(file);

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

    // The flock that .NET took as it opened the file is a shared one of the same handle, and this turns it into an exclusive one.
    private static bool TryFlock(FileStream file)
    {
        if (Flock(file.SafeFileHandle, Exclusive | NonBlocking) == 0)
            return true;

        // A file system that takes no flock leaves the file to the lock of the data folder.
        return Marshal.GetLastPInvokeError() != MacWouldBlock;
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

    [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static extern int Flock(Microsoft.Win32.SafeHandles.SafeFileHandle file, int operation);
}
