namespace Brindlecove.Platform.Local;

internal static class AtomicFile
{
    // Far longer than a writer that is at work leaves its copy unwritten, even on a slow share.
    private static readonly TimeSpan Unchanged = TimeSpan.FromMinutes(1);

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

    /// <summary>
    /// Deletes the partial copies that writers of the path left when they were cut off, as by a kill. A copy that is being written is
    /// kept: its writer holds it open to itself (on Unix by a flock of the handle, which the system frees however the writer ends),
    /// and writes to it all along, so that it is never long unchanged.
    /// </summary>
    public static void DeleteStaleCopies(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        if (!Directory.Exists(folder))
            return;

        foreach (var copy in Directory.EnumerateFiles(folder, $"{Path.GetFileName(path)}.*.tmp"))
        {
            // File times are the system's, whatever the game's clock says.
            if (DateTime.UtcNow - File.GetLastWriteTimeUtc(copy) < Unchanged)
                continue;

            try
            {
                // Deleted as the handle closes, while no writer can have it.
                new FileStream(copy, FileMode.Open, FileAccess.ReadWrite, FileShare.None, 1, FileOptions.DeleteOnClose).Dispose();
            }
            catch (Exception e) when (e.IsFileError())
            {
                // Its writer is still at work, or it went meanwhile.
            }
        }
    }

    /// <summary>Opens the file without keeping a writer from replacing it meanwhile.</summary>
    public static FileStream OpenRead(string path) => new(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);

    public static bool IsFileError(this Exception exception) => exception is IOException or UnauthorizedAccessException;
}
