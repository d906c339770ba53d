using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Brindlecove.Shared;

/// <summary>
/// A kind of file that a person or another program puts in place: how long one may be, and whether a link there is followed.
/// </summary>
internal sealed record FileKind(long MaxBytes, bool FollowsLinks = true);

/// <summary>What lay at the path was not a regular file of its kind, and was not read.</summary>
#if PUBLIC_FOLDER_ROOT
public
#else
internal
#endif
sealed class FileRefusedException(string path, string why) : IOException($"{path} {why}.")
{
    /// <summary>Such as "is a FIFO" or "is 104857600 bytes, over 1048576".</summary>
    public string Why => why;
}

/// <summary>
/// The one way to read a file that is not the game's own. Whatever else may lie at such a path is refused: a FIFO would hold the
/// reader until someone writes, a device or a huge file would fill the memory. The open cannot block (O_NONBLOCK), the handle's own
/// fstat is what is judged, so nothing swapped in after a look is read, and no more than the kind's bound and one byte is read.
/// This file is compiled into each assembly that reads such files.
/// </summary>
internal static class PlacedFile
{
    /// <exception cref="FileNotFoundException">Nothing is there.</exception>
    /// <exception cref="FileRefusedException">It is not a regular file, or is longer than the kind allows.</exception>
    /// <exception cref="IOException">It could not be read.</exception>
    /// <exception cref="UnauthorizedAccessException">It may not be read.</exception>
    public static byte[] Read(string path, FileKind kind)
    {
        using var handle = OpenHandle(path, kind);
        return ReadOpen(handle, path, kind);
    }

    /// <summary>Reads the whole of a regular file that is open, as <see cref="Read"/> does.</summary>
    public static byte[] ReadOpen(SafeFileHandle handle, string path, FileKind kind)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(kind.MaxBytes, Array.MaxLength, nameof(kind));
        var length = RandomAccess.GetLength(handle);
        if (length > kind.MaxBytes)
            throw TooLong(path, kind, length);
        // Read into an array of the length found, so that a file as long as it said is held once; one byte more tells that it grew.
        var bytes = new byte[length];
        Span<byte> beyond = stackalloc byte[1];
        var read = 0;
        while (true)
        {
            var got = read < bytes.Length
                ? RandomAccess.Read(handle, bytes.AsSpan(read), read)
                : RandomAccess.Read(handle, beyond, read);
            if (got == 0)
                return read == bytes.Length ? bytes : bytes[..read];

            if (read == bytes.Length)
            {
                Array.Resize(ref bytes, (int)Math.Min(kind.MaxBytes + 1, Math.Max(2L * bytes.Length, read + 1)));
                bytes[read] = beyond[0];
            }
            read += got;
            if (read > kind.MaxBytes)
                throw new FileRefusedException(path, $"grew over {kind.MaxBytes} bytes while it was read");
        }
    }

    /// <summary>Opens a regular file for reading as a stream, for what is too large to be read whole; its length is checked here.</summary>
    /// <inheritdoc cref="Read" path="/exception"/>
    public static FileStream OpenRead(string path, FileKind kind)
    {
        return new NamedStream(Open(path, kind, out _), path);
    }

    /// <summary>Opens a regular file for reading; what else stands at the path is refused.</summary>
    public static SafeFileHandle OpenHandle(string path, FileKind kind) =>
        OperatingSystem.IsWindows() ? OpenOnWindows(path, kind) : OpenOnUnix(path, kind);

    private static SafeFileHandle Open(string path, FileKind kind, out long length)
    {
        var handle = OpenHandle(path, kind);
        try
        {
            length = RandomAccess.GetLength(handle);
            return length <= kind.MaxBytes ? handle : throw TooLong(path, kind, length);
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    private static FileRefusedException TooLong(string path, FileKind kind, long length) =>
        new(path, $"is {length} bytes, over {kind.MaxBytes}");

    // Windows has no FIFO to stumble on at a plain path; a folder, a link that is not to be followed and a device are told apart first.
    private static SafeFileHandle OpenOnWindows(string path, FileKind kind)
    {
        var attributes = File.GetAttributes(path);
        if (attributes.HasFlag(FileAttributes.Directory))
            throw new FileRefusedException(path, "is a folder");
        if (attributes.HasFlag(FileAttributes.ReparsePoint) && !kind.FollowsLinks)
            throw new FileRefusedException(path, "is a link");
        if (attributes.HasFlag(FileAttributes.Device))
            throw new FileRefusedException(path, "is a device");

        return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
    }

    private static SafeFileHandle OpenOnUnix(string path, FileKind kind)
    {
        var flags = Unix.NonBlocking | Unix.CloseOnExec | (kind.FollowsLinks ? 0 : Unix.NoFollow);
        var descriptor = Unix.Open(path, flags);
        if (descriptor < 0)
            throw Unix.ErrorOf(path, Marshal.GetLastPInvokeError());

        var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        try
        {
            var type = Unix.TypeOf(handle);
            return type == Unix.Regular ? handle : throw new FileRefusedException(path, Unix.Describe(type));
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    // A stream made from a handle names itself "[Unknown]", and what reads it names the file in its complaints.
    private sealed class NamedStream(SafeFileHandle handle, string path) : FileStream(handle, FileAccess.Read, bufferSize: 4096)
    {
        public override string Name => path;
    }

    private static class Unix
    {
        public const int Regular = 0x8000;

        private const int TypeMask = 0xF000;

        private static readonly bool IsMac = OperatingSystem.IsMacOS();

        public static int NonBlocking => IsMac ? 0x4 : 0x800;

        public static int CloseOnExec => IsMac ? 0x1000000 : 0x80000;

        public static int NoFollow => IsMac ? 0x100 : RuntimeInformation.ProcessArchitecture == Architecture.Arm64 ? 0x8000 : 0x20000;

        private static int Loop => IsMac ? 62 : 40;

        public static string Describe(int type) => type switch
        {
            0x1000 => "is a FIFO",
            0x2000 or 0x6000 => "is a device",
            0x4000 => "is a folder",
            0xC000 => "is a socket",
            _ => "is not a regular file",
        };

        public static Exception ErrorOf(string path, int error) => error switch
        {
            // As .NET tells them apart: a missing file in a folder that is there, or a folder on the way that is missing.
            2 when Directory.Exists(Path.GetDirectoryName(Path.GetFullPath(path))) =>
                new FileNotFoundException($"{path} is missing.", path),
            2 or 20 => new DirectoryNotFoundException($"A folder on the way to {path} is missing."),
            1 or 13 => new UnauthorizedAccessException($"{path} may not be read."),
            6 => new FileRefusedException(path, "is a socket"),
            _ when error == Loop => new FileRefusedException(path, "is a link"),
            _ => new IOException($"{path} cannot be opened: {Marshal.GetPInvokeErrorMessage(error)}", error),
        };

        /// <summary>The file type bits of the handle's st_mode.</summary>
        public static int TypeOf(SafeFileHandle handle)
        {
            // Only the mode is taken from struct stat, whose place in it differs among the systems.
            var stat = new byte[256];
            var failed = !IsMac ? StatOnLinux(handle, stat)
                : RuntimeInformation.ProcessArchitecture == Architecture.Arm64 ? StatOnMac(handle, stat) : StatOnIntelMac(handle, stat);
            if (failed != 0)
                throw new IOException($"fstat failed: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");

            var modeOffset = IsMac ? 4 : RuntimeInformation.ProcessArchitecture == Architecture.Arm64 ? 16 : 24;
            var mode = IsMac ? BitConverter.ToUInt16(stat, modeOffset) : (int)BitConverter.ToUInt32(stat, modeOffset);
            return mode & TypeMask;
        }

        private static int StatOnLinux(SafeFileHandle handle, byte[] stat)
        {
            try
            {
                return Stat(handle, stat);
            }
            catch (EntryPointNotFoundException)
            {
                // A glibc older than 2.33 exports fstat only under its versioned name.
                return OldStat(RuntimeInformation.ProcessArchitecture == Architecture.Arm64 ? 0 : 1, handle, stat);
            }
        }

        [DllImport("libc", EntryPoint = "open", SetLastError = true)]
        public static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

        [DllImport("libc", EntryPoint = "fstat", SetLastError = true)]
        private static extern int Stat(SafeFileHandle handle, byte[] stat);

        [DllImport("libc", EntryPoint = "__fxstat", SetLastError = true)]
        private static extern int OldStat(int version, SafeFileHandle handle, byte[] stat);

        [DllImport("libc", EntryPoint = "fstat", SetLastError = true)]
        private static extern int StatOnMac(SafeFileHandle handle, byte[] stat);

        // On Intel the plain name is the stat of 32-bit inodes, laid out otherwise.
        [DllImport("libc", EntryPoint = "fstat$INODE64", SetLastError = true)]
        private static extern int StatOnIntelMac(SafeFileHandle handle, byte[] stat);
    }
}
