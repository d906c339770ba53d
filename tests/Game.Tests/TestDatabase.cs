using System.Diagnostics.CodeAnalysis;
using Brindlecove.Tellmoor.SQLite;
using Brindlecove.Tellmoor.SQLite.Repositories;
using SQLite;

namespace Brindlecove.Tellmoor.Tests;

/// <summary>A real, migrated database in a temporary folder, with the real repositories. Make the <see cref="TestLoop"/> first.</summary>
public sealed class TestDatabase : IDisposable
{
    public const string FileName = "tellmoor.db";

    private readonly TempFolder _folder = new();

    /// <param name="open">False leaves the folder empty, for a test that prepares the file and then calls <see cref="Open"/>.</param>
    public TestDatabase(bool open = true)
    {
        Folders = new GameFolders(_folder.Path);
        Restart(open);
    }

    public GameFolders Folders { get; }

    public string FilePath => _folder[FileName];

    public SQLiteManager Manager { get; private set; }

    public SettingsRepository Settings { get; private set; }

    public ChatRepository Chats { get; private set; }

    public ChatMessageRepository Messages { get; private set; }

    public RendezvousRepository Dates { get; private set; }

    public MatchRepository Matches { get; private set; }

    public AchievementRepository Achievements { get; private set; }

    public OfferRepository Offers { get; private set; }

    public PaidStoryRepository PaidStories { get; private set; }

    public PlayerRepository Player => new(Settings);

    public UiSettingsRepository UiSettings => new(Settings);

    public TimerService Timers => new(Settings);

    /// <summary>Opens the file as the game's start does, stepping the current <see cref="TestLoop"/> until it is open.</summary>
    public void Open() => TestLoop.Current.Run(Manager.OpenUpToDate(FileName));

    /// <summary>Closes the file and makes the manager and every repository anew, as the next start of the game would.</summary>
    [MemberNotNull(nameof(Manager), nameof(Settings), nameof(Chats), nameof(Messages), nameof(Dates))]
    [MemberNotNull(nameof(Matches), nameof(Achievements), nameof(Offers), nameof(PaidStories))]
    public void Restart(bool open = true)
    {
        Manager?.Close();
        Manager = new(Folders);
        Settings = new(Manager);
        Chats = new(Manager);
        Messages = new(Manager);
        Dates = new(Manager);
        Matches = new(Manager, Settings);
        Achievements = new(Manager);
        Offers = new(Manager);
        PaidStories = new(Manager);
        if (open)
            Open();
    }

    /// <summary>The first column of a query, asked through a connection of its own: it sees only what has been committed.</summary>
    public List<T> OnDisk<T>(string query)
    {
        using var db = new SQLiteConnection(FilePath);
        return db.QueryScalars<T>(query);
    }

    public void Dispose()
    {
        Manager.Close();
        _folder.Dispose();
    }
}
