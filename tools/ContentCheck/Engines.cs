/*
 * Wires the chat and date services together by hand over a temporary data folder, and loads them
 * in the constructor. Open then gives a chat that is ready to play, and Dates is the one date
 * service that the chats share. Asynchronous work goes through Loop, step by step, so the order of
 * the Run calls is the order of loading. The owner must dispose of the instance to close the
 * database and release the folder.
 */
using Brindlecove.Platform;
using Brindlecove.Tellmoor.AdultContent;
using Brindlecove.Tellmoor.Analytics;
using Brindlecove.Tellmoor.Chats;
using Brindlecove.Tellmoor.Chats.ChatContent;
using Brindlecove.Tellmoor.Rendezvous;
using Brindlecove.Tellmoor.SQLite;
using Brindlecove.Tellmoor.SQLite.Repositories;

namespace Brindlecove.Tellmoor.ContentCheck;

/// <summary>The game's chat and date engines without their screens, on a fresh database, for a player who can afford everything.</summary>
internal sealed class Engines : IApplicationPause, IDisposable
{
    private const int Gems = 1_000_000;

    private readonly TempFolder _data = new();
    private readonly SQLiteManager _database;
    private readonly ChatService _chats;

    public Engines(string contentFolder, Language language)
    {
        var folders = new GameFolders(_data.Path);
        // The asset system is reached through a static property, so it must be opened on this
        // content before the first record is loaded.
        AssetSystem.Current.Open(contentFolder, folders.Root.Below(GameFolders.CacheName));
        // This record is loaded ahead of the others because the database cannot be opened without
        // its DbPath.
        var app = Loop.Run(Record<AppConfig>("app").Load());
        _database = new SQLiteManager(folders);
        Loop.Run(_database.OpenUpToDate(app.DbPath));

        var loader = new AssetLoader();
        var config = new ConfigService(
            loader,
            app,
            Record<AppRemoteConfig>("app-remote"),
            Record<MatchesConfig>("matches"),
            Record<AchievementsConfig>("achievements"),
            Record<OfferConfig>("offers"),
            Record<RewardedVideoConfig>("rewarded-video"));
        var settings = new SettingsRepository(_database);
        var chatRepository = new ChatRepository(_database);
        var messages = new ChatMessageRepository(_database);
        var player = new Player(new PlayerRepository(settings));
        var stories = new StoriesContainer();
        var events = new GameEvents(new AnalyticsAggregator([]), player, stories, this, new AppInfo("content-check", "1.0.0"));
        var achievements = new AchievementService(new AchievementRepository(_database), player);
        var rateUs = new RateUsManager(
            settings, new DailyRewardService(app, settings, player), Record<RateUsConfig>("rate-us"), new DummyRateUsService());
        // The date service and the chat stories must get these same two buses, or an event
        // published by one would not reach the other.
        var wentOffline = new WeakEventBus<NpcOfflineEvent>();
        var cameBack = new WeakEventBus<CanceledNpcOfflineEvent>();
        var timers = new TimerService(settings);

        Dates = new RendezvousService(
            new RendezvousRepository(_database), player, achievements, timers, wentOffline, cameBack, config, events, rateUs);
        _chats = new ChatService(NewChatStory, chatRepository, player, stories, events, folders);

        // Initialize comes first because the stories and achievements below are read from config.
        // Chats and dates load last, once the player, language and stories are in place.
        Loop.Run(config.Initialize());
        Loop.Run(player.Load(Gems, app.SympathyLevelRewards));
        Loop.Run(player.SetLanguage(language));
        Loop.Run(Wait.All(stories.Load(config.AppRemoteConfig.Stories), achievements.Load(config.AchievementsConfig)));
        Loop.Run(Wait.All(_chats.Load(), Dates.Load()));

        IChatStory NewChatStory(Chat chat) => new ChatStory(
            chat,
            new InkStory(chat, messages, chatRepository, loader, folders),
            new WeakEventBus<AddMessageEvent>(),
            wentOffline,
            cameBack,
            player,
            new ChatContentService(chat, player, new RendezvousContentPreloader(loader), loader),
            new AdultContentService(chat, player, loader),
            new ChatSympathy(chat, player),
            achievements,
            events,
            Dates);
    }

    /// <summary>
    /// GameEvents needs a pause source, but nothing pauses here, so subscriptions are dropped.
    /// </summary>
    event Action<bool>? IApplicationPause.OnPauseChanged { add { } remove { } }

    /// <summary>
    /// An initializer sets this, as the constructor's body already runs on it.
    /// </summary>
    public TestLoop Loop { get; } = new();

    public IRendezvousService Dates { get; }

    /// <summary>
    /// Playthrough catches the exception and puts its message after "cannot be played:", hence the
    /// wording.
    /// </summary>
    public IChatStory Open(string story)
    {
        Loop.Run(_chats.ActivateChat(story));
        var chat = _chats.ActiveChat ?? throw new InvalidOperationException("its chat does not open");
        Loop.Run(chat.LoadMessages());
        return chat;
    }

    /// <summary>
    /// The chats, database and loop close before the folder under them goes, and the folder is
    /// released even if closing throws.
    /// </summary>
    public void Dispose()
    {
        try
        {
            _chats.Dispose();
            _database.Close();
            Loop.Dispose();
        }
        finally
        {
            _data.Dispose();
        }
    }

    private static AssetReference<T> Record<T>(string name)
        where T : class => new($"config/{name}.json");
}
