using Brindlecove.Tellmoor.SQLite.Repositories;
using SQLite;

namespace Brindlecove.Tellmoor.App;

/// <summary>
/// The player's language as the saved game holds it, read without writing anything: the game that stops before its text tables
/// and its database are loaded, or because they cannot be, still speaks to the player in the language of their game.
/// </summary>
internal static class SavedLanguage
{
    // SQLITE_OPEN_URI, which the library's flags do not name.
    private const SQLiteOpenFlags Uri = (SQLiteOpenFlags)0x40;

    // SQLITE_OPEN_NOFOLLOW, as the game's database is opened: the root gives paths without any link only on Linux.
    private static readonly SQLiteOpenFlags NoFollow = OperatingSystem.IsLinux() ? (SQLiteOpenFlags)0x01000000 : 0;

    /// <param name="name">The save, named within the data folder.</param>
    /// <returns><see cref="Language.Unknown"/> when there is no saved game, it cannot be read, or it holds no language.</returns>
    public static Language Read(FolderRoot data, string name)
    {
        string path;
        try
        {
            // A FIFO would hold SQLite's open; a link leads to another's file.
            if (!data.HoldsFile(name))
                return Language.Unknown;
            path = data.Resolve(name, allowsHardLinks: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return Language.Unknown;
        }

        // As immutable: a read-only connection to a save in WAL mode would make its shared-memory file, which a read-only folder
        // refuses, and leave it behind. Immutable takes no lock and reads no WAL, so a language chosen just before a crash may be
        // missed; a save that another program writes meanwhile may read as damaged, and then the system's language is spoken.
        try
        {
            using var save = new SQLiteConnection(
                new SQLiteConnectionString($"{new System.Uri(path).AbsoluteUri}?immutable=1", SQLiteOpenFlags.ReadOnly | Uri | NoFollow, storeDateTimeAsTicks: true));
            var stored = save.ExecuteScalar<string?>("SELECT Value FROM Settings WHERE Name = ?", PlayerRepository.LanguageKey);
            return int.TryParse(stored, out var number) && Enum.IsDefined((Language)number) ? (Language)number : Language.Unknown;
        }
        catch (SQLiteException)
        {
            // Damaged, or no game's save.
        }

        return Language.Unknown;
    }
}
