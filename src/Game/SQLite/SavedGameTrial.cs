using Autofac;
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
        var repositories = new ContainerBuilder();
        repositories.RegisterInstance(manager).ExternallyOwned();
        repositories.RegisterModule<RepositoriesModule>();
        using var saved = repositories.Build();

        var player = saved.Resolve<IPlayerRepository>();
        player.Load(0).GetAwaiter().GetResult();
        _ = (player.GetName(), player.GetGems(), player.GetTags(), player.GetLanguage(), player.GetGenderContent());

        var messages = saved.Resolve<IChatMessageRepository>();
        foreach (var chat in saved.Resolve<IChatRepository>().GetChats().GetAwaiter().GetResult())
            messages.LoadHistory(chat.Id);

        saved.Resolve<IRendezvousRepository>().GetAll();
        saved.Resolve<IAchievementRepository>().GetAchievements();
        var matches = saved.Resolve<IMatchRepository>();
        foreach (var story in db.QueryScalars<string>("SELECT Name FROM Match"))
            matches.GetMatchData(story ?? "");

        var offers = saved.Resolve<IOfferRepository>();
        foreach (var offer in Enum.GetValues<OfferType>())
            offers.Get(offer);

        var sales = saved.Resolve<IPaidStoryRepository>();
        foreach (var story in db.QueryScalars<string>("SELECT Name FROM OfferPaidStory"))
            sales.Get(story ?? "");
    }
}
