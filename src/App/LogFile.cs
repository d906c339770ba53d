using System.Text;

namespace Brindlecove.Tellmoor.App;

/// <summary>
/// The log on disk. A full file takes the place of the previous one, so there are never more than two. It never throws.
/// The folder and the file are the game's own, reached through the data folder's root: a link found in the place of the folder is
/// replaced by a folder, and a link, a FIFO, a device or a socket in the place of the file by a file, never followed or waited on, so
/// that no line of the game is written into a file elsewhere; a file of more than one hard link is replaced by a copy of its own.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string FolderName = "logs";
    public const string Name = "tellmoor.log";
    public const string PreviousName = "tellmoor.previous.log";

    private readonly Lock _gate = new();
    private readonly List<string> _replaced = [];
    private readonly FolderRoot _folder;
    private readonly int _maxBytes;
    private FileStream? _file;
    private bool _isClosed;

    /// <param name="folder">The log's folder, within the data folder.</param>
    public LogFile(string folder, int maxBytes = 1024 * 1024)
    {
        var path = Path.GetFullPath(folder);
        // What the root replaces is told in the log itself, once the file is open.
        _folder = new FolderRoot(Path.GetDirectoryName(path)!, _replaced.Add).Below(Path.GetFileName(path));
        _maxBytes = maxBytes;
    }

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
                    Append(bytes.AsSpan(0, Math.Min(bytes.Length, _maxBytes)));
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
        if (_file.Position + bytes.Length > _maxBytes)
        {
            _file.Dispose();
            try
            {
                // A rename replaces a link that stands at the previous file's place, rather than writing through it.
                _folder.Move(Name, PreviousName);
            }
            catch (FileNotFoundException)
            {
                // Moved away, or its folder was replaced by a link, which the root has replaced in turn: a new file begins.
            }
            _file = Open();
        }

        _file.Write(bytes);
    }

    private FileStream Open()
    {
        var file = OpenWithoutFollowing();
        foreach (var line in _replaced)
            file.Write(Encoding.UTF8.GetBytes($"{DateTimeOffset.Now:O} {new LogLine(LogLevel.Warning, line)}{Environment.NewLine}"));
        _replaced.Clear();
        return file;
    }

    /// <summary>
    /// Opens the file for appending, making it if it is missing. What else stands at its name, a symbolic link, a FIFO, a device or a
    /// socket, is replaced by a file, and told.
    /// </summary>
    private FileStream OpenWithoutFollowing()
    {
        // Replacing what stood there takes an opening each time.
        for (var opening = 0; opening < 4; opening++)
        {
            try
            {
                return _folder.OpenAppend(Name);
            }
            catch (FileRefusedException refused) when (refused.Why != "is a folder")
            {
                var path = _folder.PathOf(Name);
                _replaced.Add(refused.Why == "is a link"
                    ? $"The log {path} was a symbolic link to {_folder.LinkTargetOf(Name) ?? "nowhere"}; it is replaced by a file of the game's own."
                    : $"The log {path} was a FIFO, a device or a socket; it is replaced by a file of the game's own.");
                _folder.Delete(Name, "the log is replaced by a file of the game's own");
            }
        }

        throw new IOException($"The log {_folder.PathOf(Name)} keeps being replaced by something other than a file.");
    }
}
