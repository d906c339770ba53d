using System.Text.RegularExpressions;

namespace Brindlecove.Tellmoor.SQLite;

/// <summary>
/// The copies of the database that the game makes for one operation, <c>id_kind.db</c> with a fresh id, and those files that SQLite
/// keeps beside each. The game deletes only such names, never whatever else holds the kind's ending.
/// </summary>
internal static partial class DatabaseCopies
{
    public static readonly string[] JournalSuffixes = ["-journal", "-wal", "-shm"];

    /// <summary>A new copy's name, such as <c>3f2c…_backup.db</c>.</summary>
    public static string NameOf(string suffix) => $"{Guid.NewGuid()}{suffix}";

    /// <summary>The copy that a name is, or that it is SQLite's file beside; null when it is neither, of these kinds.</summary>
    public static string? CopyOf(string name, params string[] suffixes)
    {
        var found = Copy().Match(name);
        return found.Success && suffixes.Contains(found.Groups["kind"].Value) ? found.Groups["copy"].Value : null;
    }

    /// <summary>Deletes a copy and SQLite's files beside it, each logged; what cannot be deleted is logged and left.</summary>
    public static void Delete(FolderRoot root, string copy, string why)
    {
        foreach (var name in JournalSuffixes.Select(suffix => copy + suffix).Prepend(copy))
        {
            try
            {
                root.Delete(name, why);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                LogException(e);
            }
        }
    }

    [GeneratedRegex("^(?<copy>[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}(?<kind>_[a-z_]+\\.db))(?:-journal|-wal|-shm)?$", RegexOptions.CultureInvariant)]
    private static partial Regex Copy();
}
