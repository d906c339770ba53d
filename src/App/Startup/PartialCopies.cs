namespace Brindlecove.Tellmoor.App.Startup;

/// <summary>
/// The copies that this game's writers left beside their files in the data folder when they were cut off, as by a kill: a file is
/// written beside its place under a name of its own and then renamed over it, and the copy of a writer that never got to the rename
/// stays.
/// </summary>
internal static class PartialCopies
{
    /// <summary>
    /// Deletes those last written before <paramref name="began"/>, the start of this game: no other game plays on the folder, so
    /// each of them was left by a writer that has gone, while one of this game's own writers is younger. Only the folders and the
    /// names of <see cref="GameFolders.Renamed"/> are looked at, never through a link and never in the cloud folder, which other
    /// games may share and whose uploads delete their dead copies themselves; whatever else lies in the data folder is another's.
    /// </summary>
    /// <returns>The files deleted.</returns>
    public static IReadOnlyList<string> DeleteLeftBefore(GameFolders folders, string cloud, DateTime began)
    {
        var deleted = new List<string>();
        foreach (var kinds in folders.Renamed.GroupBy(kind => kind.Folder).Where(kinds => IsOwn(kinds.Key, folders.Data, cloud)))
        {
            try
            {
                var copies = Directory.EnumerateFiles(kinds.Key).Where(file => kinds.Any(kind => kind.HoldsCopy(Path.GetFileName(file))));
                deleted.AddRange(copies.Where(copy => Delete(copy, began)));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // The folder cannot be read: what is left there harms nobody, and the next start looks again.
            }
        }

        return deleted;
    }

    private static bool Delete(string file, DateTime began)
    {
        try
        {
            var copy = new FileInfo(file);
            // File times are the system's, whatever the game's clock says.
            if (!copy.Exists || IsLink(copy) || copy.LastWriteTimeUtc >= began)
                return false;
            copy.Delete();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Gone meanwhile, or not ours to delete: it harms nobody where it is.
            return false;
        }
    }

    /// <summary>
    /// Whether the folder is there, outside the cloud folder, and reached from the data folder without a link: the folders that a
    /// link or a junction leads to are another's, however the game's names lie in them.
    /// </summary>
    private static bool IsOwn(string folder, string data, string cloud)
    {
        if (IsWithin(folder, cloud))
            return false;

        for (var below = new DirectoryInfo(folder); below.Exists; below = below.Parent!)
        {
            if (Path.GetRelativePath(data, below.FullName) == ".")
                return true;
            if (IsLink(below) || below.Parent is null)
                return false;
        }

        return false;
    }

    private static bool IsWithin(string path, string folder)
    {
        var relative = Path.GetRelativePath(folder, path);
        return relative == "." || !(relative.StartsWith("..", StringComparison.Ordinal) || Path.IsPathRooted(relative));
    }

    private static bool IsLink(FileSystemInfo entry) =>
        entry.LinkTarget is not null || entry.Attributes.HasFlag(FileAttributes.ReparsePoint);
}
