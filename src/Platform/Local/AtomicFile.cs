namespace Brindlecove.Platform.Local;

internal static class AtomicFile
{
    /// <summary>Writes beside the path and renames, so that a reader or a crash finds the old file or the new one, whole.</summary>
    public static void Write(string path, Action<Stream> write)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporary = $"{path}.{Guid.NewGuid():N}.tmp";
        try
        {
            using (var stream = File.Create(temporary))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        finally
        {
            File.Delete(temporary);
        }
    }

    /// <summary>Opens the file without keeping a writer from replacing it meanwhile.</summary>
    public static FileStream OpenRead(string path) => new(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);

    public static bool IsFileError(this Exception exception) => exception is IOException or UnauthorizedAccessException;
}
