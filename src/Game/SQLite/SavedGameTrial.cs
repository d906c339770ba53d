using Brindlecove.Tellmoor.SQLite.Migration;
using Brindlecove.Tellmoor.SQLite.Repositories;
using SQLite;

namespace Brindlecove.Tellmoor.SQLite;

/// <summary>
/// Starts a game on a copy of a saved game as far as the saved game goes: brings it up to date, loads the player and reads every
/// record through its repository. A file whose pages are sound can still hold no game, or one that stops every start.
/// </summary>
internal static class SavedGameTrial
{
    public const string Suffix = "_trial.db";

    /// <param name="name">The saved game, named within the data folder.</param>
    /// <param name="folders">The copy is made in their temporary folder; it is gone when the trial ends.</param>
    /// <returns>Why the file would not start a game; null when it would.</returns>
    public static string? FindFault(string name, GameFolders folders)
    {
        var root = folders.Root;
        var trial = $"{GameFolders.TemporaryName}/{DatabaseCopies.NameOf(Suffix)}";
        try
        {
            root.Write(trial, stream =>
            {
                using var source = root.OpenRead(name, long.MaxValue);
                source.CopyTo(stream);
            });
            using var copy = new Copy(root, trial);
            new DbMigration(copy.Db, UpdateScripts.Scripts(new GameFolders(folders.Temporary))).UpgradeDatabase();
            ReadEverything(copy);
            copy.Commit();
            return null;
        }
        catch (Exception e)
        {
            return $"{e.GetType().Name}: {e.Message}";
        }
        finally
        {
            DatabaseCopies.Delete(root, trial, "the trial of the cloud copy has ended");
        }
    }

    private static void ReadEverything(Copy copy)
    {
        var db = copy.Db;
        using var saved = new SavedGameRepositories(copy);

        var player = saved.Player;
        player.Load(0);
        _ = (player.GetName(), player.GetGems(), player.GetTags(), player.GetLanguage(), player.GetGenderContent());

        var messages = saved.Messages;
        foreach (var chat in saved.Chats.GetChats())
            messages.LoadHistory(chat.Id);

        saved.Rendezvous.GetAll();
        saved.Achievements.GetAchievements();
        var matches = saved.Matches;
        foreach (var story in db.QueryScalars<string>("SELECT Name FROM Match"))
            matches.GetMatchData(story ?? "");

        var offers = saved.Offers;
        foreach (var offer in Enum.GetValues<OfferType>())
            offers.Get(offer);

        var sales = saved.Sales;
        foreach (var story in db.QueryScalars<string>("SELECT Name FROM OfferPaidStory"))
            sales.Get(story ?? "");
    }

    /// <summary>
    /// The copy, open on the calling thread and outside the game's frames: what the upgrade and the reading write, such as a damaged
    /// value read within range, is one transaction, which <see cref="Commit"/> ends.
    /// </summary>
    private sealed class Copy(FolderRoot folder, string name) : ISavedGame, IDisposable
    {
        private readonly (DatabaseLock Held, SQLiteConnection Db) _opened = DatabaseOpening.Connect(folder, name);

        // The copy stays open until the trial ends.
        public event Action? DbClose
        {
            add { }
            remove { }
        }

        public SQLiteConnection Db => _opened.Db;

        SQLiteConnection? ISavedGame.Db => Db;

        public bool IsOpen => true;

        public void Write(Action<SQLiteConnection> statement)
        {
            if (!Db.HasOpenTransaction())
                Db.Execute("BEGIN IMMEDIATE");
            statement(Db);
        }

        public void Commit()
        {
            if (Db.HasOpenTransaction())
                Db.Execute("COMMIT");
        }

        public void Dispose()
        {
            try
            {
                Db.Dispose();
            }
            finally
            {
                _opened.Held.Dispose();
            }
        }
    }
}
