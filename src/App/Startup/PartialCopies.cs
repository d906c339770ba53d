using System.Text.RegularExpressions;

namespace Brindlecove.Tellmoor.App.Startup;

/// <summary>
/// The copies that writers left beside the files of the data folder when they were cut off, as by a kill: a file is written beside
/// its place under a name of its own and then renamed over it, and the copy of a writer that never got to the rename stays.
/// </summary>
internal static partial class PartialCopies
{
    /// <summary>
    /// Deletes those last written before <paramref name="began"/>, the start of this game: no other game plays on the folder, so
    /// each of them was left by a writer that has gone, while one of this game's own writers is younger. The asset cache keeps its
    /// downloads' copies by its own rules.
    /// </summary>
    /// <returns>How many were deleted.</returns>
    public static int DeleteLeftBefore(GameFolders folders, DateTime began)
    {
        if (!Directory.Exists(folders.Data))
            return 0;

        var deleted = 0;
        var files = Directory.EnumerateFiles(folders.Data, "*", SearchOption.AllDirectories)
            .Where(file => !file.StartsWith(folders.Cache + Path.DirectorySeparatorChar, StringComparison.Ordinal));
        foreach (var file in files.Where(file => Copy().IsMatch(Path.GetFileName(file))))
        {
            try
            {
                // File times are the system's, whatever the game's clock says.
                if (File.GetLastWriteTimeUtc(file) < began)
                {
                    File.Delete(file);
                    deleted++;
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Gone meanwhile, or not ours to delete: it harms nobody where it is.
            }
        }
        return deleted;
    }

    // A file's name, a dot, the 32 hex digits of the copy's own id, and the ending of an engine's copy or a platform file's.
    [GeneratedRegex(@"^.+\.[0-9a-f]{32}\.(part|tmp)$", RegexOptions.CultureInvariant)]
    private static partial Regex Copy();
}
