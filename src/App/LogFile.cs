using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Brindlecove.Tellmoor.App;

/// <summary>
/// The log on disk. A full file takes the place of the previous one, so there are never more than two. It never throws.
/// The folder and the file are the game's own: a symbolic link found in the place of either is replaced, never followed, so that no
/// line of the game is written into a file elsewhere.
/// </summary>
public sealed class LogFile(string folder, int maxBytes = 1024 * 1024) : IDisposable
{
    public const string FolderName = "logs";
    public const string Name = "tellmoor.log";
    public const string PreviousName = "tellmoor.previous.log";

    private const int WriteOnly = 1;
    private const int NoEntry = 2;

    private readonly Lock _gate = new();
    private FileStream? _file;
    private bool _isClosed;

    private static int NoFollow => OperatingSystem.IsMacOS() ? 0x100
        : RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm ? 0x8000 : 0x20000;

    private static int CloseOnExec => OperatingSystem.IsMacOS() ? 0x1000000 : 0x80000;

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
        var file = OperatingSystem.IsWindows() ? null : OpenWithoutFollowing(path);
        if (file is null)
        {
            if (ReplaceLink(path, isFolder: false) is { } fileLink)
                replaced.Add($"The log {path} was a symbolic link to {fileLink}; it is replaced by a file of the game's own.");
            file = OperatingSystem.IsWindows()
                ? new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0)
                : OpenWithoutFollowing(path) ?? throw new IOException($"The log {path} is a symbolic link that cannot be replaced.");
        }

        foreach (var line in replaced)
            file.Write(Encoding.UTF8.GetBytes($"{DateTimeOffset.Now:O} {new LogLine(LogLevel.Warning, line)}{Environment.NewLine}"));
        return file;
    }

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
    /// Opens the file for appending with O_NOFOLLOW, making it if it is missing. The making is exclusive (O_CREAT | O_EXCL), which
    /// fails on a link as on any other file.
    /// </summary>
    /// <returns>Null when a symbolic link stands at the path.</returns>
    private static FileStream? OpenWithoutFollowing(string path)
    {
        while (true)
        {
            var handle = new SafeFileHandle(Open(path, WriteOnly | NoFollow | CloseOnExec), ownsHandle: true);
            if (!handle.IsInvalid)
            {
                var stream = new FileStream(handle, FileAccess.Write, bufferSize: 0);
                stream.Seek(0, SeekOrigin.End);
                return stream;
            }

            var error = Marshal.GetLastPInvokeError();
            handle.Dispose();
            if (error == LinkLoop)
                return null;
            if (error != NoEntry)
                throw new IOException($"Cannot open the log {path}: {Marshal.GetPInvokeErrorMessage(error)}");

            try
            {
                new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0).Dispose();
            }
            catch (IOException) when (Path.Exists(path) || new FileInfo(path).LinkTarget is not null)
            {
                // Made meanwhile, or a dangling link: the next opening tells which.
            }
        }
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
}
