namespace Brindlecove.Platform.Local;

internal static class AtomicFile
{
    /// <summary>
    /// How long a partial copy lies unchanged before it is taken for dead. A writer at work never leaves its copy unchanged for long,
    /// even on a slow share; but its hold is not seen from another computer over a network file system, and the file's time is that
    /// computer's or the server's clock: so far longer than a stall of a share and than the clocks of two computers differ.
    /// </summary>
    public static readonly TimeSpan Unchanged = TimeSpan.FromHours(1);

    /// <summary>Writes beside the path and renames, so that a reader or a crash finds the old file or the new one, whole.</summary>
    /// <param name="deletesStaleCopies">Whether to delete the partial copies that writers which were cut off, as by a kill, left.</param>
    /// <returns>The partial copies that were deleted.</returns>
    public static IReadOnlyList<string> Write(string path, Action<Stream> write, bool deletesStaleCopies = false)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporary = $"{path}.{Guid.NewGuid():N}{PlatformFiles.CopyEnding}";
        try
        {
            IReadOnlyList<string> deleted = [];
            using (var stream = File.Create(temporary))
            {
                if (deletesStaleCopies)
                    deleted = DeleteStaleCopies(path, temporary);
                write(stream);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
            return deleted;
        }
        finally
        {
            File.Delete(temporary);
        }
    }

    /// <summary>
    /// A copy is dead once it has lain <see cref="Unchanged"/>, and nobody holds it: a writer holds its copy to itself (on Unix by a
    /// flock of its handle, which the system frees however the writer ends), so one on this computer that can be opened alone has no
    /// writer here any more.
    /// </summary>
    private static List<string> DeleteStaleCopies(string path, string own)
    {
        var deleted = new List<string>();
        foreach (var copy in Directory.EnumerateFiles(Path.GetDirectoryName(Path.GetFullPath(path))!, $"{Path.GetFileName(path)}.*{PlatformFiles.CopyEnding}"))
        {
            // File times are the system's, whatever the game's clock says.
            var isOld = DateTime.UtcNow - File.GetLastWriteTimeUtc(copy) > Unchanged;
            if (copy != own && isOld && CanOpenAlone(copy, FileOptions.DeleteOnClose))
                deleted.Add(copy);
        }

        return deleted;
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
