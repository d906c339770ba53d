namespace Brindlecove.Tellmoor.Tests.SQLite;

public class RepositoryTests
{
    [Fact]
    public void Every_record_survives_a_restart()
    {
        using var loop = new TestLoop();
        loop.Clock.SetUtcOffset(3);
        using var db = new TestDatabase();
        var later = Clock.Now.AddHours(1);
        ChatData NewChat() => new()
        {
            Id = 1,
            WaitNewData = true,
            IsCompleted = true,
            Story = "mira",
            StoryState = "{}",
            StoryPart = 2,
            Offline = later,
            Sympathy = -4,
            Level = 3,
            StartedChat = true,
            LastMessage = "Привет 👋",
            DateTimeUpdated = Clock.Now,
            Language = Language.Russian,
        };
        ChatMessage NewMessage() => new()
        {
            Id = 1,
            ChatId = 1,
            Time = Clock.Now,
            Type = MessageType.Image,
            Cost = -5,
            Hold = 6,
            Sympathy = 7,
            Data = "it's",
            Like = new("🔥", 5),
            Likes = new(new("🔥", 5), new("😅", -3)),
        };
        RendezvousData NewDate() => new()
        {
            Id = 1,
            ChatId = 1,
            Story = "pier",
            StoryJson = "json",
            StoryState = "state",
            Background = "sea",
            LastEmotion = "glad",
            LastMessageType = RendezvousMessageType.Author,
            LastMessage = "Waves.",
            IsCompleted = true,
            IsCompletedAtLeastOnce = true,
        };

        loop.Run(db.Chats.AddChat(NewChat() with { Id = 0 }));
        db.Messages.AddMessage(NewMessage() with { Id = 0, Time = default });
        db.Dates.Add(NewDate() with { Id = 0 });
        db.Matches.AddLike("mira");
        db.Matches.AddDislike("mira");
        db.Matches.SetFake("mira", true, Language.English);
        db.Matches.SetBlockedTillDate(later);
        db.Matches.SetAvailableMatchesAmountBeforeBlock(4);
        db.Achievements.Update(db.Achievements.Get(AchievementType.BuyGems) with { Level = 1, Amount = 9, AdsShown = true });
        var offer = db.Offers.Get(OfferType.Offer_WayHeart);
        (offer.FinallyTime, offer.IsShow, offer.IsEnd, offer.IsStartTimer) = (later, true, true, true);
        db.Offers.Update(offer);
        var paid = db.PaidStories.Get("noir");
        (paid.FinallyTime, paid.IsShowPopup, paid.IsEnd, paid.IsStartTimer) = (later, true, true, true);
        db.PaidStories.Update(paid);
        db.Restart();

        Assert.Equal([NewChat()], loop.Run(db.Chats.GetChats()));
        Assert.Equal([NewMessage()], db.Messages.LoadHistory(1));
        Assert.Equivalent(NewDate(), Assert.Single(db.Dates.GetAll()));
        var match = db.Matches.GetMatchData("mira");
        Assert.Equal((1, 1, Clock.Now, true), (match.LikeCount, match.DislikeCount, match.LastUpdateTime, match.IsFake(Language.English)));
        Assert.Equal((later, 4), (db.Matches.GetBlockedTillDate(), db.Matches.GetAvailableMatchesAmountBeforeBlock(10)));
        Assert.True(db.Achievements.Get(AchievementType.BuyGems) is { Level: 1, Amount: 9, AdsShown: true });
        Assert.True(db.Offers.Get(OfferType.Offer_WayHeart) is { IsShow: true, IsEnd: true, IsStartTimer: true });
        Assert.True(db.PaidStories.Get("noir") is { IsShowPopup: true, IsEnd: true, IsStartTimer: true });
        Assert.Equal((later, later), (db.Offers.Get(OfferType.Offer_WayHeart).FinallyTime, db.PaidStories.Get("noir").FinallyTime));
        Assert.Equal([Clock.UtcNow.AddHours(1).Ticks], db.OnDisk<long>("SELECT Offline FROM Chat"));
    }

    [Fact]
    public void The_player_gets_the_start_gems_once_and_keeps_the_profile()
    {
        using var loop = new TestLoop();
        using var db = new TestDatabase();
        loop.Run(db.Player.Load(20));
        Assert.Equal(20, db.Player.GetGems());
        loop.Run(Wait.All(
            db.Player.SpendGems(30),
            db.Player.SetName("Sam"),
            db.Player.SetTags([Tag.Books, Tag.Dogs]),
            db.Player.SetLanguage(Language.English),
            db.Player.SetGenderContent(GenderContent.Man)));

        db.Restart();
        var player = db.Player;
        loop.Run(player.Load(20));

        Assert.Equal((0, "Sam"), (player.GetGems(), player.GetName()));
        Assert.Equal((Language.English, GenderContent.Man), (player.GetLanguage(), player.GetGenderContent()));
        Assert.Equal([Tag.Books, Tag.Dogs], player.GetTags());
        db.Settings.Set("PlayerTags", "Ice||books|7| |Cars");
        Assert.Equal([Tag.Ice, Tag.Cars], player.GetTags());
    }

    [Fact]
    public void History_keeps_its_order_within_one_tick_and_through_the_repeated_autumn_hour()
    {
        var clock = new ManualClock { Zone = ManualClock.CentralEurope(), UtcNow = new(2030, 10, 27, 0, 50, 0, TimeSpan.Zero) };
        using var loop = new TestLoop(clock);
        using var db = new TestDatabase();
        var chat = loop.Run(db.Chats.AddChat(new ChatData()));
        ChatMessage Say(string text) => db.Messages.AddMessage(new ChatMessage { ChatId = chat.Id, Data = text });

        var first = Say("first");
        Say("second");
        clock.Advance(TimeSpan.FromMinutes(20));
        Assert.True(Say("third").Time < first.Time);
        db.Messages.UpdateMessage(first with { Cost = -1 });
        db.Restart();

        Assert.Equal(["third", "second", "first"], db.Messages.LoadHistory(chat.Id).Select(message => message.Data));
    }

    [Fact]
    public void Deleting_a_chat_takes_its_messages_and_dates_along()
    {
        using var loop = new TestLoop();
        using var db = new TestDatabase();
        var chat = loop.Run(db.Chats.AddChat(new ChatData()));
        db.Messages.AddMessage(new ChatMessage { ChatId = chat.Id });
        db.Dates.Add(new RendezvousData { ChatId = chat.Id });
        db.Restart();

        Assert.True(loop.Run(db.Chats.DeleteChat(chat)));
        loop.Step();

        Assert.Empty(db.OnDisk<int>("SELECT Id FROM Message UNION ALL SELECT Id FROM Rendezvous"));
        Assert.Equal("Chat(Id=1) is absent", Assert.Throws<ArgumentException>(() => db.Messages.LoadHistory(chat.Id)).Message);
        Assert.False(loop.Run(db.Chats.DeleteChat(chat)));
        loop.ExpectError("Chat does not exist: ChatData");
    }

    [Fact]
    public void Misplaced_writes_are_logged_and_repaired()
    {
        using var loop = new TestLoop();
        using var db = new TestDatabase();

        var chat = db.Chats.UpdateChat(new ChatData { Id = 7, Story = "mira" });
        loop.ExpectError("Chat does not exist: 7");
        var message = db.Messages.AddMessage(new ChatMessage { ChatId = chat.Id, Data = "once" });
        db.Messages.AddMessage(message with { Data = "twice" });
        loop.ExpectError("Message is already initialized by Id(1)");
        db.Settings.Remove("Nothing");
        loop.ExpectError("Settings: Delete item ERROR - item not found");

        Assert.Equal("twice", Assert.Single(db.Messages.LoadHistory(chat.Id)).Data);
    }

    [Fact]
    public void Settings_are_stored_as_fixed_text_and_unreadable_text_gives_the_default()
    {
        using var loop = new TestLoop();
        loop.Clock.SetUtcOffset(3);
        using var db = new TestDatabase();
        var settings = db.Settings;
        var noon = new DateTime(2024, 5, 1, 12, 0, 0);
        string Holding(string? text)
        {
            settings.Set("Key", text);
            return "Key";
        }

        settings.Set("Time", noon);
        settings.Set("Flag", true);
        db.UiSettings.SetLong("Count", long.MinValue, this);
        db.UiSettings.SetInt("Count", 2);
        Assert.Equal(("2024-05-01T09:00:00.0000000Z", noon), (settings.GetString("Time"), settings.GetDateTime("Time")));
        Assert.Equal(("True", "2"), (settings.GetString("Flag"), settings.GetString("_UI_.Count")));
        Assert.Equal(long.MinValue, db.UiSettings.GetLong("Count", 0, typeof(RepositoryTests)));

        Assert.Equal("", settings.GetString(Holding(null), "default"));
        Assert.True(settings.GetBool(Holding(" true ")));
        Assert.False(settings.GetBool(Holding("1")));
        Assert.Equal(-4, settings.GetInt(Holding(" -4 ")));
        Assert.Equal(9, settings.GetInt(Holding("4.2"), 9));
        Assert.Equal(9, settings.GetInt(Holding("3000000000"), 9));
        Assert.Equal(9u, settings.GetUInt(Holding("-1"), 9));
        Assert.Equal(noon, settings.GetDateTime(Holding("2024-05-01 09:00")));

        settings.Remove("Key");
        Assert.False(settings.HasKey("Key"));
        db.Manager.Close();
        Assert.Equal((false, false), (settings.Initialized, settings.GetBool("Flag")));
    }
}
