using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Brindlecove.Tellmoor.App;

/// <summary>
/// The log on disk. A full file takes the place of the previous one, so there are never more than two. It never throws.
/// The folder and the file are the game's own: a symbolic link found in the place of either is replaced, never followed, so that no
/// line of the game is written into a file elsewhere; so is a FIFO, a device or a socket in the place of the file.
/// </summary>
public sealed class LogFile(string folder, int maxBytes = 1024 * 1024) : IDisposable
{
    public const string FolderName = "logs";
    public const string Name = "tellmoor.log";
    public const string PreviousName = "tellmoor.previous.log";

    private const int WriteOnly = 1;
    private const int NoEntry = 2;

    // ENXIO: a FIFO that nobody reads, or a socket.
    private const int NoReader = 6;

    private readonly Lock _gate = new();
    private FileStream? _file;
    private bool _isClosed;

    private static int NoFollow => OperatingSystem.IsMacOS() ? 0x100
        : RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm ? 0x8000 : 0x20000;

    private static int CloseOnExec => OperatingSystem.IsMacOS() ? 0x1000000 : 0x80000;

    private static int NonBlocking => OperatingSystem.IsMacOS() ? 0x4 : 0x800;

    private static int LinkLoop => OperatingSystem.IsMacOS() ? 62 : 40;

    /// <summary>
    /// May be called from any thread. The line has gone to the kernel in one unbuffered write on return, so a crash does not lose it.
    /// </summary>
    public void Write(LogLine line)
    {
        var bytes = Encoding.UTF8.GetBytes($"{DateTimeOffset.Now:O} {line}{Environment.NewLine}");
        lock (_gate)
        {
            try
            {
                if (!_isClosed)
                    Append(bytes.AsSpan(0, Math.Min(bytes.Length, maxBytes)));
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"The log file is no longer written: {LogLine.Escape(error.Message)}");
                Dispose();
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _isClosed = true;
            _file?.Dispose();
        }
    }

    private void Append(ReadOnlySpan<byte> bytes)
    {
        _file ??= Open();
        if (_file.Position + bytes.Length > maxBytes)
        {
            _file.Dispose();

            // A rename replaces a link that stands at the previous file's place, rather than writing through it.
            File.Move(Path.Combine(folder, Name), Path.Combine(folder, PreviousName), overwrite: true);
            _file = Open();
        }

        _file.Write(bytes);
    }

    private FileStream Open()
    {
        var replaced = new List<string>();
        if (ReplaceLink(folder, isFolder: true) is { } folderLink)
            replaced.Add($"The log folder {folder} was a symbolic link to {folderLink}; it is replaced by a folder of the game's own.");
        Directory.CreateDirectory(folder);

        var path = Path.Combine(folder, Name);
        FileStream file;
        if (OperatingSystem.IsWindows())
        {
            if (ReplaceLink(path, isFolder: false) is { } fileLink)
                replaced.Add(LinkReplaced(path, fileLink));
            file = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0);
        }
        else
        {
            file = OpenWithoutFollowing(path, replaced);
        }

        foreach (var line in replaced)
            file.Write(Encoding.UTF8.GetBytes($"{DateTimeOffset.Now:O} {new LogLine(LogLevel.Warning, line)}{Environment.NewLine}"));
        return file;
    }

    private static string LinkReplaced(string path, string target) =>
        $"The log {path} was a symbolic link to {target}; it is replaced by a file of the game's own.";

    /// <returns>The target of the link that stood at the path and was deleted; null when none stood there.</returns>
    private static string? ReplaceLink(string path, bool isFolder)
    {
        FileSystemInfo place = isFolder ? new DirectoryInfo(path) : new FileInfo(path);
        if (place.LinkTarget is not { } target)
            return null;

        // Either deletes the link itself and leaves what it points at.
        if (isFolder && Directory.Exists(path))
            Directory.Delete(path);
        else
            File.Delete(path);
        return target;
    }

    /// <summary>
    /// Opens the file for appending with O_NOFOLLOW and O_NONBLOCK, making it if it is missing; the making is exclusive (O_CREAT |
    /// O_EXCL), which fails on a link as on any other file. What else stands at the path, a symbolic link, a FIFO (whose opening
    /// would otherwise wait for a reader), a device or a socket, is replaced by a file, and told in <paramref name="replaced"/>.
    /// </summary>
    private static FileStream OpenWithoutFollowing(string path, List<string> replaced)
    {
        // Making the file, and replacing what stood there first, take an opening each.
        for (var opening = 0; opening < 4; opening++)
        {
            var handle = new SafeFileHandle(Open(path, WriteOnly | NoFollow | NonBlocking | CloseOnExec), ownsHandle: true);
            var error = handle.IsInvalid ? Marshal.GetLastPInvokeError() : 0;
            if (!handle.IsInvalid)
            {
                var stream = new FileStream(handle, FileAccess.Write, bufferSize: 0);
                if (stream.CanSeek)
                {
                    stream.Seek(0, SeekOrigin.End);
                    return stream;
                }

                stream.Dispose();
            }

            handle.Dispose();
            if (error == NoEntry)
            {
                MakeFile(path);
            }
            else if (error == LinkLoop)
            {
                var target = new FileInfo(path).LinkTarget;
                File.Delete(path);
                replaced.Add(LinkReplaced(path, target ?? "nowhere"));
            }
            else if (error is 0 or NoReader)
            {
                File.Delete(path);
                replaced.Add($"The log {path} was a FIFO, a device or a socket; it is replaced by a file of the game's own.");
            }
            else
            {
                throw new IOException($"Cannot open the log {path}: {Marshal.GetPInvokeErrorMessage(error)}");
            }
        }

        throw new IOException($"The log {path} keeps being replaced by something other than a file.");
    }

    private static void MakeFile(string path)
    {
        try
        {
            new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0).Dispose();
        }
        catch (IOException) when (Path.Exists(path) || new FileInfo(path).LinkTarget is not null)
        {
            // Made meanwhile, or a dangling link: the next opening tells which.
        }
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
}
