namespace Brindlecove.Platform.Local;

internal static class AtomicFile
{
    // Far longer than a writer that is at work leaves its copy unwritten, even on a slow share.
    private static readonly TimeSpan Unchanged = TimeSpan.FromMinutes(1);

    /// <summary>Writes beside the path and renames, so that a reader or a crash finds the old file or the new one, whole.</summary>
    /// <param name="deletesStaleCopies">Whether to delete the partial copies that writers which were cut off, as by a kill, left.</param>
    public static void Write(string path, Action<Stream> write, bool deletesStaleCopies = false)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporary = $"{path}.{Guid.NewGuid():N}.tmp";
        try
        {
            using (var stream = File.Create(temporary))
            {
                if (deletesStaleCopies)
                    DeleteStaleCopies(path, temporary);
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
    /// A writer holds its copy to itself (on Unix by a flock of its handle, which the system frees however the writer ends), so a copy
    /// that can be opened alone has no writer any more. Only where the file system keeps no such hold, which the writer's own copy
    /// shows, does a copy's age tell: a writer at work never leaves its copy long unchanged.
    /// </summary>
    private static void DeleteStaleCopies(string path, string own)
    {
        var isHoldKept = !CanOpenAlone(own, FileOptions.None);
        foreach (var copy in Directory.EnumerateFiles(Path.GetDirectoryName(Path.GetFullPath(path))!, $"{Path.GetFileName(path)}.*.tmp"))
        {
            // File times are the system's, whatever the game's clock says.
            var isOld = DateTime.UtcNow - File.GetLastWriteTimeUtc(copy) > Unchanged;
            if (copy != own && (isHoldKept || isOld))
                CanOpenAlone(copy, FileOptions.DeleteOnClose);
        }
    }

    private static bool CanOpenAlone(string path, FileOptions options)
    {
        try
        {
            new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None, 1, options).Dispose();
            return true;
        }
        catch (Exception e) when (e.IsFileError())
        {
            return false;
        }
    }

    /// <summary>Opens the file without keeping a writer from replacing it meanwhile.</summary>
    public static FileStream OpenRead(string path) => new(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);

    public static bool IsFileError(this Exception exception) => exception is IOException or UnauthorizedAccessException;
}
