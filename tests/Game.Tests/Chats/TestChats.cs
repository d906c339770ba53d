/*
 * Runs a whole game for the tests and offers the moves of a player: open, answer, wait, go on a
 * date, restart. The constructor publishes the content, loads the configuration, creates the
 * database and calls Start, which builds the player and the services. Restart calls Start again
 * over the same database, so progress survives only if it was saved. Content, reported events and
 * event buses belong to the object and outlive a restart. Asynchronous calls go through Run of the
 * base loop.
 */
using System.Diagnostics.CodeAnalysis;
using Brindlecove.Platform;
using Brindlecove.Tellmoor.AdultContent;
using Brindlecove.Tellmoor.Chats;
using Brindlecove.Tellmoor.Chats.ChatContent;
using Brindlecove.Tellmoor.Rendezvous;

namespace Brindlecove.Tellmoor.Tests.Chats;

/// <summary>
/// The chat, date and achievement engines on a real database, real assets and the stories in Scripts/
/// (each .json is its .ink compiled with inkjs).
/// </summary>
public sealed class TestChats : TestLoop
{
    public const int ReplayPrice = 30;

    private readonly TestContent _content = new();
    private readonly ReportedEvents _reported = new();
    /// <summary>
    /// The names must match the files that the constructor adds; "empty.json" serves the parts that
    /// keep their defaults.
    /// </summary>
    private readonly ConfigService _config =
        new(new(), new(), new("remote.json"), new("empty.json"), new("goals.json"), new("empty.json"), new("empty.json"));

    /// <summary>
    /// Given to the player at each start, but a saved amount takes precedence after a restart.
    /// </summary>
    private readonly int _startGems;

    /// <param name="stories">Mira with both chapters, unless given.</param>
    public TestChats(int gems = 100, params StoryConfig[] stories)
    {
        _startGems = gems;
        Stories = stories.Length > 0 ? stories : [Story("mira", "first", "second")];
        // A script is published under its file name, so a story made with "first" finds
        // first.json.
        foreach (var script in Directory.GetFiles(Path.Combine(Repository.Root, "tests/Game.Tests/Chats/Scripts"), "*.json"))
            _content.Add(Path.GetFileName(script), File.ReadAllText(script));

        _content.AddPicture("view.png", 8).AddPicture("small.png", 2).AddPicture("hot.png", 16).AddSound("hum.wav");
        _content.AddRecord("pier.json", Date("walk")).Add("empty.json", "{}");
        // Open has to come before the configuration is read, since remote.json and goals.json are
        // part of this content.
        _content.AddRecord("remote.json", new AppRemoteConfig { DatePrice = ReplayPrice }).AddRecord("goals.json", Goals()).Open();
        Run(_config.Initialize());
        Db = new TestDatabase();
        Start();
    }

    public TestDatabase Db { get; }

    public TestContent Content => _content;

    public IReadOnlyList<string> Events => _reported.Lines;

    /// <summary>
    /// The buses are created once, so a subscription still works after Restart.
    /// </summary>
    public WeakEventBus<AddMessageEvent> Added { get; } = new();

    public WeakEventBus<NpcOfflineEvent> WentOffline { get; } = new();

    public WeakEventBus<CanceledNpcOfflineEvent> CameBack { get; } = new();

    /// <summary>What the next start finds published.</summary>
    public StoryConfig[] Stories { get; set; }

    /// <summary>
    /// Start replaces this and the services below. A reference taken before a Restart belongs to
    /// the game that has ended.
    /// </summary>
    public Player Player { get; private set; }

    public ChatService Chats { get; private set; }

    public BackgroundChatService Background { get; private set; }

    public RendezvousService Dates { get; private set; }

    public AchievementService Achievements { get; private set; }

    /// <summary>Each achievement as often as it has been counted.</summary>
    public IEnumerable<AchievementType> Progress =>
        Achievements.GetAllStatuses().SelectMany(status => Enumerable.Repeat(status.Type, (int)status.Amount));

    /// <summary>
    /// Fails the test with a clear message when the last activation found no story or the chat was
    /// deleted.
    /// </summary>
    public IChatStory Active => Chats.ActiveChat ?? throw Failure("No chat is active.");

    /// <summary>
    /// Messages come newest first; reversing them gives the order of reading.
    /// </summary>
    public IEnumerable<string> Transcript => Active.Messages.Reverse().Select(message => message.Data);

    public static StoryConfig Story(string name, params string[] scripts) => Story(name, [.. scripts.Select(Chapter)]);

    public static StoryConfig Story(string name, List<StoryContent> chapters) => new()
    {
        StoryName = name,
        GenderContent = GenderContent.Girl,
        Languages = [new() { Language = Language.English, Localization = new() { Chapters = chapters } }],
    };

    /// <summary>
    /// "second" is a bare script, while other names get pictures, a sound and the date. "view" is
    /// both an alias of the plain picture "sea" and the name of the adult one. The clip is listed
    /// for "odd" alone.
    /// </summary>
    public static StoryContent Chapter(string script) => script == "second" ? new() { Json = new("second.json") } : new()
    {
        Json = new($"{script}.json"),
        Images = [new() { Name = "sea", Aliases = ["view"], Content = new("view.png"), Preview = new("small.png") }],
        AdultImages = [new() { Name = "view", Content = new("hot.png"), IsHot = true }],
        Audios = [new() { Name = "hum", Content = new("hum.wav") }],
        Videos = script == "odd" ? [new() { Name = "clip", Content = new("clip.webm") }] : [],
        Dates = [new() { Name = "pier", Line = 10, Content = new("pier.json") }],
    };

    /// <summary>
    /// "gulls" is an alias, so a message that names it gets the picture of "birds". "lost" has a
    /// name but no content.
    /// </summary>
    public static RendezvousConfig Date(string script) => new()
    {
        StoryJson = new($"{script}.json"),
        Backgrounds = [new() { Name = "sea", Content = new("view.png"), Emotions = [new() { Name = "happy", Sprite = new("small.png") }] }],
        Images = [new() { Name = "birds", Aliases = ["gulls"], Content = new("hot.png") }, new() { Name = "lost" }],
        LoadingRendezvousItem = [new() { BackgroundName = "sea" }],
    };

    /// <summary>Activates the chat and plays it as the chat screen does.</summary>
    public IReadOnlyList<ChatMessage> Open(string story = "mira")
    {
        // The order matters: activation sets Active, and the script must be loaded before it can
        // be played.
        Run(Chats.ActivateChat(story));
        Run(Active.LoadMessages());
        return Play();
    }

    public IReadOnlyList<ChatMessage> Play() => Run(Active.PlayToChoices());

    public IReadOnlyList<ChatMessage> Answer(string text)
    {
        // Finds the position of the answer by its text. Single throws if the text is absent or
        // offered twice, and a refused choice, for example one that is too dear, fails the
        // assertion.
        Assert.True(Run(Active.SelectChoice(Active.GetCurrentChoices().Index().Single(choice => choice.Item.Data == text).Index)));
        return Play();
    }

    public ChatMessage Message(string text) => Active.Messages.Single(message => message.Data == text);

    public IReadOnlyList<ChatMessage> WaitOut()
    {
        // Moves the clock by exactly the time left, which ends one wait. If another follows, a
        // further call is needed.
        Clock.Advance(Active.Chat.Offline.GetRemainingTime());
        return Play();
    }

    /// <summary>Enters the active chat's date, unless it is being played, and gives what stands there.</summary>
    public IReadOnlyList<RendezvousMessage> OpenDate(string name = "pier")
    {
        // While a date is being played the name is not looked at, and the date goes on from where
        // it stands.
        if (Dates.ActiveRendezvous is null)
            Run(Dates.ActivateRendezvous(Active, name));

        return Dates.ProcessRendezvousState();
    }

    /// <summary>Picks that message and then the first of each state, until the text stands first.</summary>
    public RendezvousMessage PlayDateTo(string text, int pick = 0)
    {
        // The pick holds for the first selection and is then set to 0. With pick 1 the loop
        // selects messages[1], then messages[0] until the text comes up.
        for (var messages = OpenDate(); ; pick = 0)
        {
            Assert.True(Run(Dates.SelectMessage(messages[pick])));
            // The text is compared after a selection, so one that already stands first at the call
            // does not end the loop.
            if ((messages = OpenDate())[0] is var message && message.Text == text)
                return message;
        }
    }

    /// <summary>Plays the date to its end, with its first or its last answers, and goes back to the chat.</summary>
    public IReadOnlyList<ChatMessage> FinishDate(string name = "pier", bool lastAnswers = false)
    {
        // Stops when End stands first or nothing is left to select, so a date that is half played
        // can be finished too.
        while (OpenDate(name) is [{ Type: not RendezvousMessageType.End }, ..] messages)
            Assert.True(Run(Dates.SelectMessage(lastAnswers ? messages[^1] : messages[0])));

        // The date has to be left before Play, or OpenDate would keep returning to it.
        Dates.UnloadActiveRendezvous();
        return Play();
    }

    /// <summary>Plays the first chapter, without paying, up to and including its last choice.</summary>
    public IReadOnlyList<ChatMessage> PlayFirstChapter(string story = "mira")
    {
        Open(story);
        Answer("Wrong number.");
        // Two waits follow the free answer, one directly after the other, hence two calls.
        WaitOut();
        WaitOut();
        return FinishDate();
    }

    /// <summary>Ends the game without warning at the end of this frame and starts it again.</summary>
    public void Restart()
    {
        // Ends the frame first, so that what was done in it is committed before the database is
        // restarted.
        Step();
        Chats.Dispose();
        Db.Restart();
        Start();
    }

    public override void Dispose()
    {
        try
        {
            // The base class may throw here; the finally block still releases the database and the
            // content files.
            base.Dispose();
        }
        finally
        {
            Db.Dispose();
            _content.Dispose();
        }
    }

    /// <summary>
    /// One level with a target of 1000 lies far above what a test counts, so the amounts read by
    /// Progress are not cut by a level change.
    /// </summary>
    private static AchievementsConfig Goals() =>
        new() { Achievements = [.. Enum.GetValues<AchievementType>().Select(type => new Achievement { Type = type, Amounts = [1000] })] };

    /// <summary>
    /// The attribute tells the compiler that these properties are set here, so the constructor may
    /// leave them to Start.
    /// </summary>
    [MemberNotNull(nameof(Player), nameof(Chats), nameof(Background), nameof(Dates), nameof(Achievements))]
    private void Start()
    {
        var stories = new StoriesContainer();
        var loader = new AssetLoader();
        var player = Player = new Player(Db.Player);
        var events = new GameEvents(_reported, player, stories, _reported, new AppInfo("test", "1.0"));
        var rateUs = new RateUsManager(Db.Settings, new DailyRewardService(new(), Db.Settings, player), new(), new DummyRateUsService());
        var achievements = Achievements = new AchievementService(Db.Achievements, player);
        var dates = Dates = new(Db.Dates, player, achievements, Db.Timers, WentOffline, CameBack, _config, events, rateUs);
        Chats = new ChatService(NewChatStory, Db.Chats, player, stories, events, Db.Folders);
        Background = new(Chats, Db.Matches, stories, player, new(Chats, Db.Chats, player, events, Db.Folders));
        // The player is loaded before the services that are built on it, and the chats come last.
        // Level rewards are 10 and then 20.
        Run(player.Load(_startGems, sympathyRewards: [10, 20]));
        // English is set at each start, so a language chosen by a test does not last beyond a
        // Restart.
        Run(player.SetLanguage(Language.English));
        Run(Wait.All(achievements.Load(_config.AchievementsConfig), dates.Load()));
        Run(Wait.All(Chats.Load(), stories.Load(Stories), Background.Load(new MatchesConfig())));

        // ChatService calls this to build the story of a chat. It captures the objects of the
        // current start, so the chats share one player, asset loader and date service.
        IChatStory NewChatStory(Chat chat) => new ChatStory(
            chat,
            new InkStory(chat, Db.Messages, Db.Chats, loader, Db.Folders),
            Added,
            WentOffline,
            CameBack,
            player,
            new ChatContentService(chat, player, new RendezvousContentPreloader(loader), loader),
            new AdultContentService(chat, player, loader),
            new ChatSympathy(chat, player),
            achievements,
            events,
            dates);
    }
}
