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
    /// names of <see cref="GameFolders.Renamed"/> are looked at, through the data folder's root, so never through a link, and never
    /// in the cloud folder, which other games may share and whose uploads delete their dead copies themselves; whatever else lies in
    /// the data folder is another's. Each deletion is logged.
    /// </summary>
    /// <returns>The files deleted.</returns>
    public static IReadOnlyList<string> DeleteLeftBefore(GameFolders folders, string cloud, DateTime began)
    {
        var root = folders.Root;
        var deleted = new List<string>();
        foreach (var kinds in folders.Renamed.GroupBy(kind => kind.Folder).Where(kinds => !IsWithin(root.PathOf(kinds.Key.Length == 0 ? "." : kinds.Key), cloud)))
        {
            try
            {
                // File times are the system's, whatever the game's clock says.
                var copies = root.List(kinds.Key)
                    .Where(entry => entry.Kind == FolderRoot.EntryKind.File && entry.LastWriteUtc < began)
                    .Where(entry => kinds.Any(kind => kind.HoldsCopy(entry.Name)))
                    .Select(entry => kinds.Key.Length == 0 ? entry.Name : $"{kinds.Key}/{entry.Name}");
                deleted.AddRange(copies.ToList().Where(copy => Delete(root, copy)).Select(root.PathOf));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // The folder cannot be read: what is left there harms nobody, and the next start looks again.
            }
        }

        return deleted;
    }

    private static bool Delete(FolderRoot root, string copy)
    {
        try
        {
            return root.Delete(copy, "a partial copy that a writer cut off before this start had left");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Gone meanwhile, or not ours to delete: it harms nobody where it is.
            return false;
        }
    }

    private static bool IsWithin(string path, string folder)
    {
        var relative = Path.GetRelativePath(folder, path);
        return relative == "." || !(relative.StartsWith("..", StringComparison.Ordinal) || Path.IsPathRooted(relative));
    }
}
