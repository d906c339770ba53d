using System.Runtime.InteropServices;
using Brindlecove.Shared;

namespace Brindlecove.Tellmoor.SQLite;

/// <summary>
/// Which file a name in a folder of the game's stands for: its device and inode. A file that is open stays on the disk when its name is
/// deleted, and goes on taking every write, so only this tells that the name now stands for another file or none. What stands there is
/// never followed: a link put in the file's place is another file. Windows deletes no file that SQLite holds open, so there a file is
/// told only by being there.
/// </summary>
internal readonly record struct FileIdentity(ulong Device, ulong Inode)
{
    /// <summary>Null when nothing is there, or a folder on the way is missing.</summary>
    /// <exception cref="IOException">The system cannot tell.</exception>
    public static FileIdentity? Of(FolderRoot root, string name)
    {
        if (root.IdentityOf(name) is not { } identity)
            return null;
        if (!OperatingSystem.IsMacOS())
            return new FileIdentity(identity.Device, identity.Inode);

        // The root reaches a folder by its path on macOS, where only the device and the inode are taken from struct stat.
        var path = root.PathOf(name);
        var stat = new byte[256];
        if (Mac.LinkStat(path, stat) != 0)
        {
            var error = Marshal.GetLastPInvokeError();
            return error is Mac.NoEntry or Mac.NotFolder ? null
                : throw new IOException($"Cannot look at {path}: {Marshal.GetPInvokeErrorMessage(error)}", error);
        }

        return new FileIdentity(BitConverter.ToUInt32(stat, 0), BitConverter.ToUInt64(stat, 8));
    }

    private static class Mac
    {
        public const int NoEntry = 2;
        public const int NotFolder = 20;

        private static readonly bool IsArm = RuntimeInformation.ProcessArchitecture == Architecture.Arm64;

        public static int LinkStat(string path, byte[] stat) => IsArm ? LinkStatOnArm(path, stat) : LinkStatOnIntel(path, stat);

        [DllImport("libc", EntryPoint = "lstat", SetLastError = true)]
        private static extern int LinkStatOnArm([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] stat);

        // On Intel the plain name is the stat of 32-bit inodes, laid out otherwise.
        [DllImport("libc", EntryPoint = "lstat$INODE64", SetLastError = true)]
        private static extern int LinkStatOnIntel([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] stat);
    }
}
