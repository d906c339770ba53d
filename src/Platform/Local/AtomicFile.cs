using System.Text.RegularExpressions;
using Brindlecove.Shared;

namespace Brindlecove.Platform.Local;

internal static class AtomicFile
{
    /// <summary>
    /// How long a partial copy lies unchanged before it is taken for dead. A writer at work never leaves its copy unchanged for long,
    /// even on a slow share; but its hold is not seen from another computer over a network file system, and the file's time is that
    /// computer's or the server's clock: so far longer than a stall of a share and than the clocks of two computers differ.
    /// </summary>
    public static readonly TimeSpan Unchanged = TimeSpan.FromHours(1);

    /// <summary>
    /// Writes beside the name and renames, so that a reader or a crash finds the old file or the new one, whole. The copy is
    /// <c>name.id.tmp</c>, held by its writer (a flock) until it is renamed.
    /// </summary>
    /// <param name="deletesStaleCopies">
    /// Whether to delete the partial copies that writers which were cut off, as by a kill, left; the root logs each, for
    /// <paramref name="why"/>.
    /// </param>
    public static void Write(FolderRoot root, string name, Action<Stream> write, bool deletesStaleCopies = false, string why = "")
    {
        root.Write(name, stream =>
        {
            if (deletesStaleCopies)
                DeleteStaleCopies(root, name, why);
            write(stream);
        }, PlatformFiles.CopyEnding);
    }

    /// <summary>
    /// A copy is dead once it has lain <see cref="Unchanged"/>, and nobody holds it: a writer holds its copy to itself (on Unix by a
    /// flock of its handle, which the system frees however the writer ends), so one on this computer that can be held alone has no
    /// writer here any more. Only the names that this writer gives its copies are looked at.
    /// </summary>
    private static void DeleteStaleCopies(FolderRoot root, string name, string why)
    {
        var slash = name.LastIndexOf('/');
        var (folder, file) = slash < 0 ? ("", name) : (name[..slash], name[(slash + 1)..]);
        var copies = new Regex($"^{Regex.Escape(file)}\\.[0-9a-f]{{32}}{Regex.Escape(PlatformFiles.CopyEnding)}$", RegexOptions.CultureInvariant);
        foreach (var copy in root.List(folder).Where(entry => entry.Kind == FolderRoot.EntryKind.File && copies.IsMatch(entry.Name)))
        {
            // File times are the system's, whatever the game's clock says.
            var path = folder.Length == 0 ? copy.Name : $"{folder}/{copy.Name}";
            if (DateTime.UtcNow - copy.LastWriteUtc <= Unchanged)
                continue;
            try
            {
                using var held = root.OpenExclusive(path);
                root.Delete(path, why);
            }
            catch (Exception e) when (e.IsFileError())
            {
                // Held by a writer, or gone meanwhile.
            }
        }
    }

    public static bool IsFileError(this Exception exception) => exception is IOException or UnauthorizedAccessException;
}
