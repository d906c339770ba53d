using System.Diagnostics;
using System.Runtime.InteropServices;
using Brindlecove.Tellmoor.SQLite;

namespace Brindlecove.Tellmoor.App;

/// <summary>
/// A lock of the system on the data folder itself, held for as long as the game runs. Nothing in the folder can undo it: files may be
/// deleted, replaced, opened and closed, the database among them. On Windows, where folders take no lock, the open lock file cannot
/// be deleted, and it stands in.
/// </summary>
public sealed class FolderLock : IDisposable
{
    private const int ReadOnly = 0;
    private const int Exclusive = 2;
    private const int NonBlocking = 4;

    private readonly int _folder;

    private FolderLock(int folder) => _folder = folder;

    /// <summary>Whether the system holds the folder for this game; false where the folder could be taken only without a lock.</summary>
    public bool IsHeld => _folder >= 0;

    // A child process, such as a video decoder, must not inherit the handle and so keep the folder after the game has gone.
    private static int CloseOnExec => OperatingSystem.IsMacOS() ? 0x1000000 : 0x80000;

    private static int WouldBlock => OperatingSystem.IsMacOS() ? 35 : 11;

    /// <summary>
    /// Null when another game holds the folder. A folder that cannot be locked, as on some network shares, is taken without: the lock
    /// file and the database's lock still guard it.
    /// </summary>
    public static FolderLock? Take(string folder)
    {
        if (OperatingSystem.IsWindows())
            return new FolderLock(-1);

        var handle = Open(folder, ReadOnly | CloseOnExec);
        if (handle < 0)
            return new FolderLock(-1);

        for (var waiting = Stopwatch.StartNew(); Lock(handle, Exclusive | NonBlocking) != 0; Thread.Sleep(10))
        {
            if (Marshal.GetLastPInvokeError() != WouldBlock)
            {
                Close(handle);
                return new FolderLock(-1);
            }

            if (waiting.Elapsed > DatabaseLock.ForkedChildsCopy)
            {
                Close(handle);
                return null;
            }
        }

        return new FolderLock(handle);
    }

    public void Dispose()
    {
        if (_folder >= 0)
            Close(_folder);
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static extern int Lock(int handle, int operation);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int handle);
}
