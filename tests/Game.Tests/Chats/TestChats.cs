using System.Diagnostics.CodeAnalysis;
using Brindlecove.Tellmoor.AdultContent;
using Brindlecove.Tellmoor.Chats;
using Brindlecove.Tellmoor.Chats.ChatContent;

namespace Brindlecove.Tellmoor.Tests.Chats;

/// <summary>
/// The chat engine on a real database, real assets and the stories in Scripts/ (each .json is its .ink compiled with inkjs).
/// What it tells its neighbours is written down in <see cref="Told"/>.
/// </summary>
public sealed class TestChats : TestLoop
{
    private readonly TestContent _content = new();
    private readonly int _startGems;

    /// <param name="stories">Mira with both chapters, unless given.</param>
    public TestChats(int gems = 100, params StoryConfig[] stories)
    {
        _startGems = gems;
        Stories = stories.Length > 0 ? stories : [Story("mira", "first", "second")];
        foreach (var script in Directory.GetFiles(Path.Combine(Repository.Root, "tests/Game.Tests/Chats/Scripts"), "*.json"))
        {
            _content.Add(Path.GetFileName(script), File.ReadAllText(script));
        }

        _content.AddPicture("view.png", 8).AddPicture("small.png", 2).AddPicture("hot.png", 16).AddSound("hum.wav");
        _content.AddRecord("pier.json", new RendezvousConfig()).Open();
        Db = new TestDatabase();
        Told = new Neighbours(Db);
        Start();
    }

    public TestDatabase Db { get; }

    public TestContent Content => _content;

    public Neighbours Told { get; }

    public WeakEventBus<AddMessageEvent> Added { get; } = new();

    public WeakEventBus<NpcOfflineEvent> WentOffline { get; } = new();

    public WeakEventBus<CanceledNpcOfflineEvent> CameBack { get; } = new();

    /// <summary>What the next start finds published.</summary>
    public StoryConfig[] Stories { get; set; }

    public Player Player { get; private set; }

    public ChatService Chats { get; private set; }

    public BackgroundChatService Background { get; private set; }

    public IChatStory Active => Chats.ActiveChat ?? throw Failure("No chat is active.");

    public IEnumerable<string> Transcript => Active.Messages.Reverse().Select(message => message.Data);

    public static StoryConfig Story(string name, params string[] scripts) => Story(name, [.. scripts.Select(Chapter)]);

    public static StoryConfig Story(string name, List<StoryContent> chapters) => new()
    {
        StoryName = name,
        GenderContent = GenderContent.Girl,
        Languages = [new() { Language = Language.English, Localization = new() { Chapters = chapters } }],
    };

    public static StoryContent Chapter(string script) => script == "second" ? new() { Json = new("second.json") } : new()
    {
        Json = new($"{script}.json"),
        Images = [new() { Name = "sea", Aliases = ["view"], Content = new("view.png"), Preview = new("small.png") }],
        AdultImages = [new() { Name = "view", Content = new("hot.png"), IsHot = true }],
        Audios = [new() { Name = "hum", Content = new("hum.wav") }],
        Videos = script == "odd" ? [new() { Name = "clip", Content = new("clip.webm") }] : [],
        Dates = [new() { Name = "pier", Line = 10, Content = new("pier.json") }],
    };

    /// <summary>Activates the chat and plays it as the chat screen does.</summary>
    public IReadOnlyList<ChatMessage> Open(string story = "mira")
    {
        Run(Chats.ActivateChat(story));
        Run(Active.LoadMessages());
        return Play();
    }

    public IReadOnlyList<ChatMessage> Play() => Run(Active.PlayToChoices());

    public IReadOnlyList<ChatMessage> Answer(string text)
    {
        Assert.True(Run(Active.SelectChoice(Active.GetCurrentChoices().Index().Single(choice => choice.Item.Data == text).Index)));
        return Play();
    }

    public ChatMessage Message(string text) => Active.Messages.Single(message => message.Data == text);

    public IReadOnlyList<ChatMessage> WaitOut()
    {
        Clock.Advance(Active.Chat.Offline.GetRemainingTime());
        return Play();
    }

    public IReadOnlyList<ChatMessage> FinishDate()
    {
        Db.Dates.Add(new RendezvousData { ChatId = Active.Id, Story = "pier", IsCompleted = true });
        return Play();
    }

    /// <summary>Plays the first chapter, without paying, up to and including its last choice.</summary>
    public IReadOnlyList<ChatMessage> PlayFirstChapter(string story = "mira")
    {
        Open(story);
        Answer("Wrong number.");
        WaitOut();
        WaitOut();
        return FinishDate();
    }

    /// <summary>Ends the game without warning at the end of this frame and starts it again.</summary>
    public void Restart()
    {
        Step();
        Chats.Dispose();
        Db.Restart();
        Start();
    }

    public override void Dispose()
    {
        try
        {
            base.Dispose();
        }
        finally
        {
            Db.Dispose();
            _content.Dispose();
        }
    }

    [MemberNotNull(nameof(Player), nameof(Chats), nameof(Background))]
    private void Start()
    {
        var stories = new StoriesContainer();
        var loader = new AssetLoader();
        var player = Player = new Player(Db.Player);
        Chats = new ChatService(NewChatStory, Db.Chats, player, stories, Told, Db.Folders);
        Background = new(Chats, Db.Matches, stories, player, new(Chats, Db.Chats, player, Told, Db.Folders));
        Run(player.Load(_startGems, sympathyRewards: [10, 20]));
        Run(player.SetLanguage(Language.English));
        Run(Wait.All(Chats.Load(), stories.Load(Stories), Background.Load(new MatchesConfig())));

        IChatStory NewChatStory(Chat chat) => new ChatStory(
            chat,
            new InkStory(chat, Db.Messages, Db.Chats, loader, Db.Folders),
            Added,
            WentOffline,
            CameBack,
            player,
            new ChatContentService(chat, player, Told, loader),
            new AdultContentService(chat, player, loader),
            new ChatSympathy(chat, player),
            Told,
            Told,
            Told);
    }
}
