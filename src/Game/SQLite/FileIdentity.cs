using System.Runtime.InteropServices;

namespace Brindlecove.Tellmoor.SQLite;

/// <summary>
/// Which file a path names: its device and inode. A file that is open stays on the disk when its name is deleted, and goes on taking
/// every write, so only this tells that the path now names another file or none. Windows deletes no file that SQLite holds open, so
/// there a file is told only by being there.
/// </summary>
internal readonly record struct FileIdentity(ulong Device, ulong Inode)
{
    /// <summary>Null when nothing is there, or a folder on the way is missing.</summary>
    /// <exception cref="IOException">The system cannot tell.</exception>
    public static FileIdentity? Of(string path)
    {
        if (OperatingSystem.IsWindows())
            return File.Exists(path) ? default(FileIdentity) : null;

        // Only the device and the inode are taken from struct stat, at the same places on each system but for the device's width.
        var stat = new byte[256];
        if (Unix.Stat(path, stat) != 0)
        {
            var error = Marshal.GetLastPInvokeError();
            return error is Unix.NoEntry or Unix.NotFolder ? null
                : throw new IOException($"Cannot look at {path}: {Marshal.GetPInvokeErrorMessage(error)}", error);
        }

        var device = OperatingSystem.IsMacOS() ? BitConverter.ToUInt32(stat, 0) : BitConverter.ToUInt64(stat, 0);
        return new FileIdentity(device, BitConverter.ToUInt64(stat, 8));
    }

    private static class Unix
    {
        public const int NoEntry = 2;
        public const int NotFolder = 20;

        private static readonly bool IsArm = RuntimeInformation.ProcessArchitecture == Architecture.Arm64;

        public static int Stat(string path, byte[] stat)
        {
            if (OperatingSystem.IsMacOS())
                return IsArm ? StatOnMac(path, stat) : StatOnIntelMac(path, stat);

            try
            {
                return StatOnLinux(path, stat);
            }
            catch (EntryPointNotFoundException)
            {
                // A glibc older than 2.33 exports stat only under its versioned name.
                return OldStat(IsArm ? 0 : 1, path, stat);
            }
        }

        [DllImport("libc", EntryPoint = "stat", SetLastError = true)]
        private static extern int StatOnLinux([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] stat);

        [DllImport("libc", EntryPoint = "__xstat", SetLastError = true)]
        private static extern int OldStat(int version, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] stat);

        [DllImport("libc", EntryPoint = "stat", SetLastError = true)]
        private static extern int StatOnMac([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] stat);

        // On Intel the plain name is the stat of 32-bit inodes, laid out otherwise.
        [DllImport("libc", EntryPoint = "stat$INODE64", SetLastError = true)]
        private static extern int StatOnIntelMac([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] stat);
    }
}
