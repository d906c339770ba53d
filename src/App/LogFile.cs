using System.Text;

namespace Brindlecove.Tellmoor.App;

/// <summary>The log on disk. A full file takes the place of the previous one, so there are never more than two. It never throws.</summary>
public sealed class LogFile(string folder, int maxBytes = 1024 * 1024) : IDisposable
{
    public const string FolderName = "logs";
    public const string Name = "tellmoor.log";
    public const string PreviousName = "tellmoor.previous.log";

    private readonly Lock _gate = new();
    private FileStream? _file;
    private bool _isClosed;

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
            File.Move(Path.Combine(folder, Name), Path.Combine(folder, PreviousName), overwrite: true);
            _file = Open();
        }

        _file.Write(bytes);
    }

    private FileStream Open()
    {
        Directory.CreateDirectory(folder);
        return new FileStream(Path.Combine(folder, Name), FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0);
    }
}
