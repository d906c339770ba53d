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

    /// <returns><see cref="Language.Unknown"/> when there is no saved game, it cannot be read, or it holds no language.</returns>
    public static Language Read(string path)
    {
        if (!File.Exists(path))
            return Language.Unknown;

        // A save in WAL mode opens read-only only where its shared-memory file can be made; in a read-only folder it is read as
        // immutable, which takes no lock and leaves the WAL aside: a WAL that a crash left would hold a change of language at most.
        foreach (var name in (string[])[path, $"{new System.Uri(path).AbsoluteUri}?immutable=1"])
        {
            try
            {
                using var save = new SQLiteConnection(new SQLiteConnectionString(name, SQLiteOpenFlags.ReadOnly | Uri, storeDateTimeAsTicks: true));
                var stored = save.ExecuteScalar<string?>("SELECT Value FROM Settings WHERE Name = ?", PlayerRepository.LanguageKey);
                return int.TryParse(stored, out var number) && Enum.IsDefined((Language)number) ? (Language)number : Language.Unknown;
            }
            catch (SQLiteException)
            {
                // Damaged, locked, or no game's save: the next way, or none.
            }
        }

        return Language.Unknown;
    }
}
