/*
 * Checks the repositories and settings through the pattern of writing, restarting and reading
 * back, so that values come from the file and not from memory. Where the stored form matters,
 * OnDisk or the raw setting text is read too. The loop supplies the clock and runs the waiting
 * work, and errors that a test provokes must be claimed from it.
 */
namespace Brindlecove.Tellmoor.Tests.SQLite;

public sealed class RepositoryTests : DatabaseTest
{
    /// <summary>
    /// Its text becomes the first part of the stored key, so "Count" is kept as
    /// "Tests.Owner.Count", apart from the "_UI_.Count" used when no owner is given.
    /// </summary>
    private static readonly SettingsOwner Owner = new("Tests.Owner");

    [Fact]
    public void Every_record_survives_a_restart()
    {
        // With local time three hours ahead of UTC, a value stored or read in the wrong one of the
        // two differs and fails.
        Loop.Clock.SetUtcOffset(3);
        var (now, utcNow) = (Clock.Now, Clock.UtcNow);
        var later = now.AddHours(1);
        // Builds a new instance at each call, so the expected value cannot be the object that the
        // repository was given. Id 1 is what the first row of a new table receives.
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
            DateTimeUpdated = now,
            Language = Language.Russian,
        };
        ChatMessage NewMessage() => new()
        {
            Id = 1,
            ChatId = 1,
            Time = now,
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

        Loop.Run(Db.Chats.AddChat(NewChat() with { Id = 0 }));
        // Id 0 marks a record not yet stored, and the default time is filled in from the clock,
        // which is why the message read back is expected to carry the present time.
        Db.Messages.AddMessage(NewMessage() with { Id = 0, Time = default });
        Db.Dates.Add(NewDate() with { Id = 0 });
        Db.Matches.AddLike("mira");
        Db.Matches.AddDislike("mira");
        Db.Matches.SetFake("mira", true, Language.English);
        Db.Matches.SetBlockedTillDate(later);
        Db.Matches.SetAvailableMatchesAmountBeforeBlock(4);
        Db.Achievements.Update(Db.Achievements.Get(AchievementType.BuyGems) with { Level = 1, Amount = 9, AdsShown = true });
        var offer = Db.Offers.Get(OfferType.Offer_WayHeart);
        (offer.FinallyTime, offer.IsShow, offer.IsEnd, offer.IsStartTimer) = (later, true, true, true);
        Db.Offers.Update(offer);
        var paid = Db.PaidStories.Get("noir");
        (paid.FinallyTime, paid.IsShowPopup, paid.IsEnd, paid.IsStartTimer) = (later, true, true, true);
        Db.PaidStories.Update(paid);
        Db.Restart();

        Assert.Equal([NewChat()], Db.Chats.GetChats());
        Assert.Equal([NewMessage()], Db.Messages.LoadHistory(1));
        Assert.Equivalent(NewDate(), Assert.Single(Db.Dates.GetAll()));
        var match = Db.Matches.GetMatchData("mira");
        Assert.Equal((1, 1, now, true), (match.LikeCount, match.DislikeCount, match.LastUpdateTime, match.IsFake(Language.English)));
        // The 10 is only the fallback; getting 4 proves that the stored amount was found.
        Assert.Equal((later, 4), (Db.Matches.GetBlockedTillDate(), Db.Matches.GetAvailableMatchesAmountBeforeBlock(10)));
        Assert.True(Db.Achievements.Get(AchievementType.BuyGems) is { Level: 1, Amount: 9, AdsShown: true });
        Assert.True(Db.Offers.Get(OfferType.Offer_WayHeart) is { IsShow: true, IsEnd: true, IsStartTimer: true });
        Assert.True(Db.PaidStories.Get("noir") is { IsShowPopup: true, IsEnd: true, IsStartTimer: true });
        Assert.Equal((later, later), (Db.Offers.Get(OfferType.Offer_WayHeart).FinallyTime, Db.PaidStories.Get("noir").FinallyTime));
        // The file holds UTC ticks although the record carries local time, so the raw column must
        // equal the UTC moment one hour on.
        Assert.Equal([utcNow.AddHours(1).Ticks], Db.OnDisk<long>("SELECT Offline FROM Chat"));
    }

    [Fact]
    public void The_player_gets_the_start_gems_once_and_keeps_the_profile()
    {
        Db.Player.Load(20);
        Assert.Equal(20, Db.Player.GetGems());
        Loop.Run(Wait.All(
            Db.Player.SpendGems(30),
            Db.Player.SetName("Sam"),
            Db.Player.SetTags([Tag.Books, Tag.Dogs]),
            Db.Player.SetLanguage(Language.English),
            Db.Player.SetGenderContent(GenderContent.Man)));

        Db.Restart();
        var player = Db.Player;
        // The purse holds 0, because spending 30 of 20 stops at zero. A stored zero still counts
        // as a purse, so this second Load grants nothing.
        player.Load(20);

        Assert.Equal((0, "Sam"), (player.GetGems(), player.GetName()));
        Assert.Equal((Language.English, GenderContent.Man), (player.GetLanguage(), player.GetGenderContent()));
        Assert.Equal([Tag.Books, Tag.Dogs], player.GetTags());
        // Only exact names are read: the empty and blank parts, the lower-case "books" and the
        // number 7 are skipped, which leaves Ice and Cars.
        Db.Settings.Set("PlayerTags", "Ice||books|7| |Cars");
        Assert.Equal([Tag.Ice, Tag.Cars], player.GetTags());
    }

    [Fact]
    public void History_keeps_its_order_within_one_tick_and_through_the_repeated_autumn_hour()
    {
        Loop.Clock.Zone = ManualClock.CentralEurope();
        // Summer time ends at 01:00 UTC on this day. 00:50 UTC is 02:50 local time, and twenty
        // minutes later 01:10 UTC is 02:10, so the later message carries the earlier local time.
        Loop.Clock.UtcNow = new(2030, 10, 27, 0, 50, 0, TimeSpan.Zero);
        var chat = Loop.Run(Db.Chats.AddChat(new ChatData()));
        ChatMessage Say(string text) => Db.Messages.AddMessage(new ChatMessage { ChatId = chat.Id, Data = text });

        var first = Say("first");
        Say("second");
        Loop.Clock.Advance(TimeSpan.FromMinutes(20));
        Assert.True(Say("third").Time < first.Time);
        // Changing the oldest message must not move it; the history below is still newest first.
        Db.Messages.UpdateMessage(first with { Cost = 5 });
        Db.Restart();

        Assert.Equal(["third", "second", "first"], Db.Messages.LoadHistory(chat.Id).Select(message => message.Data));
    }

    [Fact]
    public void Deleting_a_chat_takes_its_messages_and_dates_along()
    {
        var chat = Loop.Run(Db.Chats.AddChat(new ChatData()));
        Db.Messages.AddMessage(new ChatMessage { ChatId = chat.Id });
        Db.Dates.Add(new RendezvousData { ChatId = chat.Id });
        // After the restart the rows come from the file, so the deletion has to reach rows that
        // this session did not add.
        Db.Restart();

        Assert.True(Loop.Run(Db.Chats.DeleteChat(chat)));
        // Gives the deletion a frame to reach the file, which the raw query then reads.
        Loop.Step();

        Assert.Empty(Db.OnDisk<int>("SELECT Id FROM Message UNION ALL SELECT Id FROM Rendezvous"));
        Assert.Equal("Chat(Id=1) is absent", Assert.Throws<ArgumentException>(() => Db.Messages.LoadHistory(chat.Id)).Message);
        Assert.False(Loop.Run(Db.Chats.DeleteChat(chat)));
        Loop.ExpectError("Chat does not exist: ChatData");
    }

    [Fact]
    public void Misplaced_writes_are_logged_and_repaired()
    {
        // An update for an unknown chat is logged and the chat is stored anyway. Later lines use
        // the returned Id, as the message needs a chat that exists.
        var chat = Db.Chats.UpdateChat(new ChatData { Id = 7, Story = "mira" });
        Loop.ExpectError("Chat does not exist: 7");
        var message = Db.Messages.AddMessage(new ChatMessage { ChatId = chat.Id, Data = "once" });
        // The message already has an Id, so adding it again replaces the stored one; the single
        // "twice" below shows that no duplicate was made.
        Db.Messages.AddMessage(message with { Data = "twice" });
        Loop.ExpectError("Message is already initialized by Id(1)");
        Db.Settings.Remove("Nothing");
        Loop.ExpectError("Settings: Delete item ERROR - item not found");

        Assert.Equal("twice", Assert.Single(Db.Messages.LoadHistory(chat.Id)).Data);
    }

    [Fact]
    public void Settings_are_stored_as_fixed_text_and_unreadable_text_gives_the_default()
    {
        Loop.Clock.SetUtcOffset(3);
        var settings = Db.Settings;
        var noon = new DateTime(2024, 5, 1, 12, 0, 0);
        // Stores the raw text and returns the key, so it can stand as the argument of a getter;
        // the text is in place before the getter runs.
        string Holding(string? text)
        {
            settings.Set("Key", text);
            return "Key";
        }

        settings.Set("Time", noon);
        settings.Set("Flag", true);
        Db.UiSettings.SetLong("Count", long.MinValue, Owner);
        Db.UiSettings.SetInt("Count", 2);
        // Noon at three hours ahead is written as 09:00 with a Z and comes back as local noon.
        Assert.Equal(("2024-05-01T09:00:00.0000000Z", noon), (settings.GetString("Time"), settings.GetDateTime("Time")));
        Assert.Equal(("True", "2"), (settings.GetString("Flag"), settings.GetString("_UI_.Count")));
        Assert.Equal(long.MinValue, Db.UiSettings.GetLong("Count", 0, Owner));
        Assert.Equal("-9223372036854775808", settings.GetString("Tests.Owner.Count"));

        // A stored null reads as empty text and not as the default, because the key exists.
        Assert.Equal("", settings.GetString(Holding(null), "default"));
        Assert.True(settings.GetBool(Holding(" true ")));
        Assert.False(settings.GetBool(Holding("1")));
        Assert.Equal(-4, settings.GetInt(Holding(" -4 ")));
        Assert.Equal(9, settings.GetInt(Holding("4.2"), 9));
        // 3,000,000,000 does not fit an int, so the default comes back instead of a wrapped
        // number.
        Assert.Equal(9, settings.GetInt(Holding("3000000000"), 9));
        Assert.Equal(9u, settings.GetUInt(Holding("-1"), 9));
        // Text without a zone is taken as UTC, so 09:00 again becomes local noon.
        Assert.Equal(noon, settings.GetDateTime(Holding("2024-05-01 09:00")));

        settings.Remove("Key");
        Assert.False(settings.HasKey("Key"));
        Db.Manager.Close();
        // Flag was stored as true, but after the close the getter answers with the default and
        // does not throw.
        Assert.Equal((false, false), (settings.Initialized, settings.GetBool("Flag")));
    }
}
