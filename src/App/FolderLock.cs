using System.Runtime.InteropServices;

namespace Brindlecove.Tellmoor.App;

/// <summary>
/// A lock of the system on the data folder itself, held for as long as the game runs. Nothing in the folder can undo it: files may be
/// deleted, replaced, opened and closed, the database among them. On Windows, where folders take no lock, the open lock file cannot
/// be deleted, and it stands in.
/// </summary>
internal sealed class FolderLock : IDisposable
{
    private const int ReadOnly = 0;
    private const int Exclusive = 2;
    private const int NonBlocking = 4;

    private readonly int _folder;

    private FolderLock(int folder) => _folder = folder;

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
        if (handle < 0 || Lock(handle, Exclusive | NonBlocking) == 0)
            return new FolderLock(handle);

        var isHeld = Marshal.GetLastPInvokeError() == WouldBlock;
        Close(handle);
        return isHeld ? null : new FolderLock(-1);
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
