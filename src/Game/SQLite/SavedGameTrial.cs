using Brindlecove.Tellmoor.SQLite.Repositories;

namespace Brindlecove.Tellmoor.SQLite;

/// <summary>
/// Starts a game on a copy of a saved game as far as the saved game goes: brings it up to date, loads the player and reads every
/// record through its repository. A file whose pages are sound can still hold no game, or one that stops every start.
/// </summary>
internal static class SavedGameTrial
{
    public const string Suffix = "_trial.db";

    /// <param name="scratch">Where the copy is made; it is gone when the trial ends.</param>
    /// <returns>Why the file would not start a game; null when it would.</returns>
    public static string? FindFault(string path, string scratch)
    {
        var name = $"{Guid.NewGuid()}{Suffix}";
        try
        {
            Directory.CreateDirectory(scratch);
            File.Copy(path, Path.Combine(scratch, name));
            using var manager = new SQLiteManager(new GameFolders(scratch)) { FollowsFrames = false };
            manager.Open(name);
            manager.UpgradeDatabase();
            ReadEverything(manager);
            return manager.Commit() ? null : "its changes cannot be saved";
        }
        catch (Exception e)
        {
            return $"{e.GetType().Name}: {e.Message}";
        }
        finally
        {
            foreach (var file in Directory.Exists(scratch) ? Directory.GetFiles(scratch, $"{name}*") : [])
                DispensableFile.Delete(file);
        }
    }

    private static void ReadEverything(SQLiteManager manager)
    {
        var db = manager.Db ?? throw new InvalidOperationException("The database is closed.");
        var settings = new SettingsRepository(manager);
        var player = new PlayerRepository(settings);
        player.Load(0).GetAwaiter().GetResult();
        _ = (player.GetName(), player.GetGems(), player.GetTags(), player.GetLanguage(), player.GetGenderContent());

        var messages = new ChatMessageRepository(manager);
        foreach (var chat in new ChatRepository(manager).GetChats().GetAwaiter().GetResult())
            messages.LoadHistory(chat.Id);

        new RendezvousRepository(manager).GetAll();
        new AchievementRepository(manager).GetAchievements();
        var matches = new MatchRepository(manager, settings);
        foreach (var story in db.QueryScalars<string>("SELECT Name FROM Match"))
            matches.GetMatchData(story ?? "");

        var offers = new OfferRepository(manager);
        foreach (var offer in Enum.GetValues<OfferType>())
            offers.Get(offer);

        var sales = new PaidStoryRepository(manager);
        foreach (var story in db.QueryScalars<string>("SELECT Name FROM OfferPaidStory"))
            sales.Get(story ?? "");
    }
}
