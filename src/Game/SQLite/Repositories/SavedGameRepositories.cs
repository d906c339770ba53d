namespace Brindlecove.Tellmoor.SQLite.Repositories;

/// <summary>
/// Every repository of a saved game, each over the one <see cref="ISavedGame"/> given: the same set as the running game's, for
/// the trial of a saved game. It owns them, and disposes them last built first.
/// </summary>
internal sealed class SavedGameRepositories : IDisposable
{
    public SavedGameRepositories(ISavedGame savedGame)
    {
        Settings = new SettingsRepository(savedGame);
        Player = new PlayerRepository(Settings);
        Chats = new ChatRepository(savedGame);
        Messages = new ChatMessageRepository(savedGame);
        Rendezvous = new RendezvousRepository(savedGame);
        Achievements = new AchievementRepository(savedGame);
        Matches = new MatchRepository(savedGame, Settings);
        Offers = new OfferRepository(savedGame);
        Sales = new PaidStoryRepository(savedGame);
    }

    public SettingsRepository Settings { get; }

    public IPlayerRepository Player { get; }

    public ChatRepository Chats { get; }

    public ChatMessageRepository Messages { get; }

    public RendezvousRepository Rendezvous { get; }

    public AchievementRepository Achievements { get; }

    public MatchRepository Matches { get; }

    public OfferRepository Offers { get; }

    public PaidStoryRepository Sales { get; }

    public void Dispose()
    {
        Sales.Dispose();
        Offers.Dispose();
        Matches.Dispose();
        Achievements.Dispose();
        Rendezvous.Dispose();
        Messages.Dispose();
        Chats.Dispose();
        Settings.Dispose();
    }
}
