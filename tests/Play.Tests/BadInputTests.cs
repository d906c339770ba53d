/*
 * Runs the game against damaged saves, content, hosts and cloud copies, and checks what is logged,
 * what the player sees and that no progress is lost. Every test works on its own copy of a saved
 * game that Veteran builds once for the class. Helpers such as Damage, Shipped and Serve break
 * something, push the way back onto _undo and may replace _setup, so they must run before a game
 * is launched with _setup. Repair then takes the damage back, and the test plays on to compare the
 * progress with that of the undamaged copy.
 */
using System.Text;
using Autofac;
using Brindlecove.Platform.Local;
using Brindlecove.Tellmoor.App;
using Brindlecove.Tellmoor.Chats.UI;
using Brindlecove.Tellmoor.Chats.UI.Messages;
using Brindlecove.Tellmoor.Offers;
using Brindlecove.Tellmoor.SQLite;
using Brindlecove.Tellmoor.SQLite.Repositories;
using Brindlecove.Tellmoor.Start.UI;
using SQLite;

namespace Brindlecove.Tellmoor.Play;

/// <summary>A player in the middle of a chat, with a cloud copy, comes back to find something broken.</summary>
public sealed partial class BadInputTests : IClassFixture<BadInputTests.Veteran>, IDisposable
{
    private const string Damaged = "Your saved game is damaged";
    private const string CannotStart = "The game couldn’t start";
    private const string Reinstall = "installing the game again should mend that";
    private const string Unreadable = "Your saved game can’t be read";
    private const string NoServer = "We can’t reach the server";
    private const string DamagedContent = "Part of the story is damaged";
    private const string Script = "stories/mira/en/chapter-1.ink.json";
    private const string Photo = "stories/mira/photos/lighthouse.webp";
    private const string Voice = "stories/mira/voice/report.en.ogg";
    private const string Video = "stories/mira/videos/beam.webm";
    private const string Record = "config/matches.json";
    private const string GemsQuery = $"SELECT Value FROM Settings WHERE Name = '{PlayerRepository.GemsKey}'";

    /// <summary>
    /// Serves as the content of a broken file, and its hash as the false one that a lying host
    /// lists in its catalog.
    /// </summary>
    private static readonly byte[] Garbage = Encoding.UTF8.GetBytes("garbage\r\ngarbage\r\ngarbage\r\n");

    /// <summary>
    /// Each case gives the damage, a piece of the log line, a piece of the text on screen and, if
    /// needed, the play that leads there. The damaging helpers return the test itself, so two can
    /// be chained. "Mira" or "Stories" as the text means that the game goes on in spite of the
    /// damage. For instance, a cached script cut in half is fetched again and the chat opens, but
    /// with the shipped script cut as well the content is shown as damaged.
    /// </summary>
    private static readonly Dictionary<string, Mishap> Mishaps = new()
    {
        ["database of garbage"] = new(it => it.Damage(it._computer.Database, Garbage), "is damaged and was left as it is", Damaged),
        ["database cut off"] = new(it => it.CutOff(it._computer.Database), "is damaged and was left as it is", Damaged),
        ["database read-only"] = new(it => it.Protect(it._computer.Database), "is read-only", "is read-only"),
        ["data folder read-only"] = new(it => it.Protect(it._computer.Data), "is read-only", "is read-only"),
        ["cached script"] = new(it => it.CutOff(it.CachedScript), "is fetched again", "Mira", OpenChat),
        ["cached script and the shipped one"] = new(
            it => it.CutOff(it.CachedScript).CutOff(it.Shipped(Script)), $"{Script} is damaged", DamagedContent, TryChat),
        ["shipped record"] = new(it => it.CutOff(it.Shipped("config/app.json")), "config/app.json is damaged", Reinstall),
        ["database without its chats"] = new(it => it.Spoil("DROP TABLE Chat"), "no such table: Chat", Unreadable),
        ["downloadable record"] = new(it => it.CutOff(it.Shipped(Record)), $"{Record} is damaged", CannotStart, game => game.Tap("OK")),
        ["text table"] = new(it => it.Damage(it.Shipped("texts/shop.en.csv"), Garbage), "shop.en is damaged", "Mira", OpenChat),
        ["shipped record that is a FIFO"] = new(it => it.Fifo(it.Shipped("config/app.json")), "config/app.json is a FIFO", Reinstall),
        ["platform settings that are a FIFO"] = new(
            it => it.Fifo(Path.Combine(it._computer.Data, "platform.json")), "platform.json is a FIFO", "Mira", OpenChat),
        ["pushes that are a FIFO and a huge file"] = new(
            it => it.Fifo(Path.Combine(it._computer.Data, "platform", "inbox", "a.json")).Huge(Path.Combine(it._computer.Data, "platform", "inbox", "b.json")),
            "b.json: it is 104857600 bytes, over 1048576", "Mira", OpenChat),
        ["picture"] = new(it => it.Damage(it.Shipped(Photo), Garbage), Photo, DamagedContent, Open<ImageMessageItem>("lighthouse")),
        ["picture of a small file and 400 million pixels"] = new(
            it => it.Damage(it.Shipped(Photo), TestMedia.BlackPng(20_000, 20_000)), "20000x20000 pixels, over 4096 on a side", DamagedContent,
            Open<ImageMessageItem>("lighthouse")),
        ["sound"] = new(it => it.Damage(it.Shipped(Voice), Garbage), Voice, DamagedContent, Open<AudioMessageItem>("report")),
        ["video"] = new(it => it.CutOff(it.Shipped(Video)), "beam.webm is cut off", "This won’t open", Open<VideoMessageItem>("beam")),
        ["host away"] = new(it => it.Serve(TestHost.Fault.Unavailable), "503", "Mira", OpenChat),
        ["host with a damaged catalog"] = new(it => it.Serve(TestHost.Fault.WrongBytes), "catalog cannot be used", "Mira", OpenChat),
        ["host too slow"] = new(it => it.Serve(pause: new TaskCompletionSource().Task), "does not answer", "Stories", SitOutStart),
        ["host that lies about a file"] = new(it => it.Serve(forged: Record), "does not have the hash", DamagedContent),
        ["host with a script of an unknown format"] = new(
            it => it.CutOff(it.CachedScript).Serve(script: FormatVersion(99)), "format version is 99", DamagedContent, TryChat),
    };

    /// <summary>
    /// Each case plants a text under a settings key and gives the rest of the log line and the
    /// value the game must work with. A number out of range reads as the nearer bound:
    /// 99999999999999999999 becomes 2147483647, and a day of -1 becomes 0. Where there is no number
    /// to bound, a fallback is read: "NaN" gives 100 gems. Reads gets the gems held before, for
    /// cases that check a gain.
    /// </summary>
    private static readonly Dictionary<string, StoredValue> StoredValues = new()
    {
        ["a balance beyond 64 bits"] = new(
            "PlayerGems", "99999999999999999999",
            "holds 99999999999999999999, which is out of 0..2147483647; it is damaged and reads as 2147483647",
            (_, game) => game.Gems, int.MaxValue),
        ["a balance that is no number"] = new(
            "PlayerGems", "NaN", "holds \"NaN\", which is no integer; it is damaged and reads as 100", (_, game) => game.Gems, 100),
        ["runs at the top of 64 bits"] = new(
            "GamingSessions", $"{long.MaxValue}", $"holds {long.MaxValue}, which is out of 0..1000000; it is damaged and reads as 1000000",
            (_, game) => game.Get<IOfferStateTracker>().GamingSessions, 1_000_000),
        ["gems spent above nought"] = new(
            "PlayerSpendGems", $"{int.MaxValue}", $"holds {int.MaxValue}, which is out of -2147483648..0; it is damaged and reads as 0",
            (_, game) => game.Get<IOfferStateTracker>().SpendGemsCount, 0),
        ["level rewards beyond every level's"] = new(
            "DueLevelRewards", $"{int.MaxValue}", $"holds {int.MaxValue}, which is out of 0..840; it is damaged and reads as 840",
            (gems, game) => game.Gems - gems, 840),
        ["play time of more than an hour"] = new(
            "Brindlecove.Tellmoor.UI.PlayTime.PlayTime", $"{long.MaxValue}",
            $"holds {long.MaxValue}, which is out of 0..3599; it is damaged and reads as 3599",
            (_, game) =>
            {
                // The stored time reads as 3599 seconds, one short of an hour. Another 61 seconds
                // cross the hour once, so the amount is 1.
                game.Pass(61);
                return game.Get<IAchievementService>().GetAchievementStatus(AchievementType.PlayHours).Amount;
            },
            1),
        ["a daily reward's day before the first"] = new(
            "RewardDayIndex", "-1", "holds -1, which is out of 0..7; it is damaged and reads as 0",
            (_, game) => game.Get<IDailyRewardService>().GetDailyRewards().Single(day => day.State == DailyRewardState.Current).Index, 0),
        ["a choice of stories that names none"] = new(
            "GenderContent", "-7", "holds -7, which names no GenderContent; it is damaged and reads as None",
            (_, game) => (long)game.Get<IPlayer>().GenderContent, (long)GenderContent.Bisexual,
            game =>
            {
                // The broken choice reads as None, so the start asks for it. "Everyone" stores
                // Bisexual, which is the value this case expects, also after the restart, when
                // nothing is asked any more.
                game.Tap("Everyone");
                game.Tap("Continue");
                return game.ReachFirstScene();
            }),
        ["a language that names none"] = new(
            "PlayerLanguage", "99999", "holds 99999, which names no Language; it is damaged and reads as Unknown",
            (_, game) => (long)game.Get<IPlayer>().Language, (long)Language.English),
        ["a database version that is no version"] = new(
            "DbVersion", "garbage", "holds \"garbage\", which is no version; it is damaged and reads as 0.0.0.22",
            (_, game) => Version.Parse(game.Get<ISettingsRepository>().GetString("DbVersion")).Revision, 22),
    };

    private readonly TempFolder _folder = new();
    /// <summary>
    /// Undone last in, first out, so that damage laid over other damage comes off in the right
    /// order.
    /// </summary>
    private readonly Stack<IDisposable> _undo = [];
    private readonly Computer _computer;
    private readonly List<string> _progress;
    /// <summary>
    /// Shipped and Serve replace this with a setup that points at their folder or host. A game
    /// launched before that would not meet the damage.
    /// </summary>
    private Setup _setup;
    /// <summary>
    /// Stays null unless Serve was called, which a test also uses to tell whether a host takes
    /// part.
    /// </summary>
    private TestHost? _host;

    public BadInputTests(Veteran veteran)
    {
        // The copy keeps the shared saved game intact for the other tests. The progress is read
        // here, before any damage, and is what the game has to show at the end.
        _computer = veteran.Computer.CopyTo(_folder["computer"]);
        (_setup, _progress) = (_computer.Setup, Computer.Progress(_computer.Database));
    }

    /// <summary>
    /// Only the name goes to the theory, which looks the case up again, because the cases hold
    /// delegates.
    /// </summary>
    public static TheoryData<string> Names => [.. Mishaps.Keys];

    public static TheoryData<string> StoredValueNames => [.. StoredValues.Keys];

    /// <summary>
    /// The file exists because Veteran has played this chapter. CutOff reads it first and would
    /// throw if the game stored it under another name.
    /// </summary>
    private string CachedScript => Path.Combine(_computer.Data, "English - mira - 0.json");

    /// <summary>
    /// Read from the file and not from a game, so it has to be called while the database is still
    /// sound and holds the row.
    /// </summary>
    private int Gems => int.Parse(Computer.Query(_computer.Database, "SELECT Value FROM Settings WHERE Name = 'PlayerGems'").Single());

    public void Dispose()
    {
        // Repair comes first, as its steps lift write protection and write into folders that must
        // still exist. The host goes before the folder that it serves from. After a test that has
        // already repaired, the stack is empty and this does nothing.
        Repair();
        _host?.Dispose();
        _folder.Dispose();
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void It_is_logged_and_shown_and_costs_no_progress(string name)
    {
        var mishap = Mishaps[name];
        mishap.Cause(this);
        // Taken after the damage and before the launch: these are the bytes that a stopped game
        // must leave alone.
        var database = File.ReadAllBytes(_computer.Database);
        using var game = Driver.FirstLaunch(_setup);
        game.AllowError(mishap.Logs);
        // May follow from several of the cases, so it is allowed in all of them but asked of none.
        game.AllowError("MatchesConfig is not loaded");

        mishap.Play?.Invoke(game);
        game.Sees(mishap.Shows);
        game.RunUntil(() => game.Logged(mishap.Logs), seconds: 2, $"\"{mishap.Logs}\" in the log");
        // The "or" belongs to the pattern, so the condition on the host applies to both texts.
        // Without a host of the test's own, OK has to close the message for good.
        if (mishap.Shows is NoServer or DamagedContent && _host is null)
            AssertLetsGo(game, mishap.Shows);
        game.Pass(0.5);

        // Noted before the repair, since it decides both whether the file is compared and how the
        // player comes back.
        var wasStopped = game.All<StopScreen>().Any();
        // A stop over the save itself must not have changed one byte of it. The three texts named
        // here are exempt from that comparison.
        if (wasStopped && mishap.Shows is not (CannotStart or Reinstall or Unreadable))
            Assert.Equal(database, File.ReadAllBytes(_computer.Database));
        // The files are mended while the game still runs. A stopped game must recover through its
        // own button, and one that played on is closed and opened again.
        Repair();
        if (wasStopped)
            game.Tap("Try again");
        else
            game.Reopen();
        OpenChat(game);
        game.RunUntil(() => game.Answers.Count > 0);
        // Whatever the damage was, the progress has to equal that of the copy before it.
        Assert.Equal(_progress, Computer.Progress(_computer.Database));
    }

    [Fact]
    public void A_fault_of_the_games_own_at_the_start_promises_nothing_about_the_files()
    {
        // A logger that throws while it initializes is an error of the game's code and no damage
        // to a file. The screen may therefore say that the game could not start, but not speak of
        // installing again or of progress.
        var setup = _setup with { Overrides = builder => builder.RegisterType<FaultyErrorLogger>().As<IErrorLogger>() };
        using var game = Driver.FirstLaunch(setup);

        game.Sees("did not expect");
        game.ExpectError("The game cannot start");
        Assert.Equal((true, false, false), (game.Shows(CannotStart), game.Shows("install"), game.Shows("progress")));
    }

    [Theory]
    [InlineData("catalog.json", "Cannot use the content")]
    [InlineData(Fonts.RegularKey, "Cannot load the fonts")]
    public void With_nothing_to_draw_with_the_game_quits_with_one_line(string key, string line)
    {
        Damage(Shipped(key), Garbage);
        using var loop = new TestLoop();

        // Runs the host on a bare loop without a Driver. Throwing Failure inside the delegate lets
        // one assertion catch both an exception from Start and a failure found after the loop was
        // asked to quit. If the game quit without a failure, the throw of null would raise another
        // exception and fail the test.
        var failure = Assert.Throws<LaunchException>(void () =>
        {
            var game = new GameHost(new LaunchOptions(_computer.Data, _computer.Cloud) { ContentFolder = _setup.ContentFolder });
            game.Start();
            loop.RunUntil(() => loop.Loop.IsQuitRequested);
            throw game.Failure!;
        });

        Assert.StartsWith(line, failure.Message);
        Assert.Equal(_progress, Computer.Progress(_computer.Database));
    }

    [Theory]
    [InlineData("stories/theo/en/club.date.json")]
    [InlineData("stories/theo/en/club.ink.json")]
    public void A_date_that_cannot_be_loaded_says_so_and_does_not_count_as_played(string key)
    {
        CutOff(Shipped(key));
        using var game = Driver.FirstLaunch(_setup).ReachFirstScene().OpenChat("theo");

        game.Sees(DamagedContent);
        game.ExpectError("The script of 'Midnight set' could not be loaded");
        AssertLetsGo(game, DamagedContent);
        // The content is mended under the running game, without a restart. That the same date can
        // then be started shows that the failed try did not use it up.
        Repair();

        game.Tap("Go on the date");
        game.Sees("You only came in to get out of the rain");
    }

    [Theory]
    [InlineData("Chat", "Offline", long.MaxValue)]
    [InlineData("Chat", "DateTimeUpdated", -5)]
    [InlineData("Message", "Time", long.MaxValue)]
    [InlineData("Match", "LastUpdateTime", -5)]
    [InlineData("Offer", "FinallyTime", long.MaxValue)]
    [InlineData("OfferPaidStory", "FinallyTime", -5)]
    public void A_time_out_of_range_is_named_as_damage_of_its_row_and_the_rest_plays_on(string table, string column, long ticks)
    {
        long id;
        using (var database = new SQLiteConnection(_computer.Database))
        {
            // Match and OfferPaidStory get a row here so that max(Id) finds one to damage. The
            // other tables rely on the rows of the saved game.
            database.Execute("INSERT INTO Match (Name, LikeCount, DislikeCount, LastUpdateTime) VALUES ('mira', 1, 2, 0)");
            database.Execute("INSERT INTO OfferPaidStory (Name, FinallyTime, IsShowPopup, IsEnd, IsStartTimer) VALUES ('Vera', 0, 1, 0, 1)");
            id = database.ExecuteScalar<long>($"SELECT max(Id) FROM {table}");
            // Names of tables and columns cannot be SQL parameters, so they go into the text,
            // while the values are bound.
            database.Execute($"UPDATE {table} SET {column} = ? WHERE Id = ?", ticks, id);
        }

        using var game = Driver.FirstLaunch(_setup);
        OpenChat(game);
        // A bad time is reported when its row is read, so the repositories are asked for their
        // rows here, whichever table the case has damaged.
        var match = game.Get<IMatchRepository>().GetMatchData("mira");
        var sale = game.Get<IPaidStoryRepository>().Get("Vera");
        foreach (var offer in Enum.GetValues<OfferType>())
            game.Get<IOfferRepository>().Get(offer);
        game.RunUntil(() => game.Answers.Count > 0);

        game.ExpectError($"{table}(Id={id}).{column} holds {ticks}, which is no time");
        // The other columns of a damaged row must still come through: the counts 1 and 2, and
        // below them the flags of the sale.
        Assert.Equal((1, 2), (match.LikeCount, match.DislikeCount));
        Assert.True(sale is { IsShowPopup: true, IsStartTimer: true });
        Assert.Equal(_progress, Computer.Progress(_computer.Database));
    }

    [Fact]
    public void A_level_beyond_any_story_reads_as_the_top_level_named_as_damage_and_shows_whole_in_the_chats_header()
    {
        // The value is one more than an int can hold, so it tests the reading of the column as
        // well as the range 1..16.
        using (var database = new SQLiteConnection(_computer.Database))
            database.Execute("UPDATE Chat SET Level = 2147483648 WHERE Story = 'mira'");
        var id = Computer.Query(_computer.Database, "SELECT Id FROM Chat WHERE Story = 'mira'").Single();

        using var game = Driver.FirstLaunch(_setup);
        OpenChat(game);
        game.RunUntil(() => game.Answers.Count > 0);

        game.ExpectError($"Chat(Id={id}).Level holds 2147483648, which is out of 1..16; it is damaged and reads as 16");
        var avatar = game.Find<AvatarItem>(item => item.IsWithin(game.Find<ChatPanel>().Header));
        var badge = game.Find<Label>(label => label.IsWithin(avatar) && label.PlainText != "");
        Assert.Equal("16", badge.PlainText);
        // The badge may start no further left than the avatar and no further right than the
        // avatar's right edge less the badge's own width, so its whole width lies inside.
        Assert.InRange(badge.WorldRect.X, avatar.WorldRect.X, avatar.WorldRect.Right - badge.WorldRect.Width);
        // An answer makes the game save the chat, and with it the level it read: 16 replaces the
        // damaged number in the database.
        game.Tap(game.Answers[0]);
        game.Pass(1);
        Assert.Equal(["16"], Computer.Query(_computer.Database, "SELECT Level FROM Chat WHERE Story = 'mira'"));
    }

    [Theory]
    [MemberData(nameof(StoredValueNames))]
    public void A_setting_out_of_its_range_is_named_as_damage_once_and_read_within_it(string name)
    {
        var (key, stored, logged, reads, value, arrive) = StoredValues[name];
        // Must be read before the value is planted, because two cases overwrite the gems
        // themselves. The case of the level rewards subtracts it to see the 840 gems that were
        // paid.
        var gems = Gems;
        using (var database = new SQLiteConnection(_computer.Database))
        {
            // Deleting first leaves exactly one row, whether or not the saved game had this
            // setting.
            database.Execute("DELETE FROM Settings WHERE Name = ?", key);
            database.Execute("INSERT INTO Settings (Name, Value) VALUES (?, ?)", key, stored);
        }

        using var game = (arrive ?? (game => game.ReachFirstScene()))(Driver.FirstLaunch(_setup));

        Assert.Equal(value, reads(gems, game));
        game.ExpectError($"Name={key}).Value {logged}");
        game.Restart();
        // The second run must come to the same value. For the level rewards that means that the
        // 840 gems are not paid again.
        Assert.Equal(value, reads(gems, game));
        // The damage is reported by one error line in all, the restart included.
        Assert.Single(game.Log, line => line.Level == LogLevel.Error && line.Text.Contains($"Name={key})"));
    }

    [Theory]
    [InlineData("9999-12-31T23:59:59.0000000Z", LogLevel.Error, "which is ahead of now")]
    [InlineData("2030-03-12T12:30:00.0000000Z", LogLevel.Warning, "as the clock was when it was stored")]
    public void A_backup_time_ahead_of_now_is_never_shown_as_done_and_is_damage_unless_a_clock_ahead_could_have_stored_it(
        string stored, LogLevel level, string logged)
    {
        // The count makes sure that the row was there. Otherwise the update would change nothing
        // and the test would prove nothing.
        using (var database = new SQLiteConnection(_computer.Database))
            Assert.Equal(1, database.Execute("UPDATE Settings SET Value = ? WHERE Name = 'DbBackupDoneTime'", stored));

        // Uploads fail in this run, so no fresh backup time can replace the planted one before the
        // screen is checked.
        using var game = Driver.FirstLaunch(_setup with { Platform = new PlatformSettings { Cloud = CloudFailure.UploadFails } });
        game.ReachFirstScene().Tap("Tab.UserProfile");

        // The backup that this run tried has failed, and the one that is ahead would have been the later.
        game.Sees($"Couldn’t back up at {Clock.Now:HH:mm}");
        game.ExpectError("The transfer was interrupted");
        game.AllowError(logged);
        // Saves default settings over the failing ones, so that the upload works in the next run.
        // The clock goes on by an hour there.
        new PlatformSettings().Save(_computer.Data);
        game.Restart(after: TimeSpan.FromHours(1)).Tap("Tab.UserProfile");
        game.Sees($"Backed up at {Clock.Now:HH:mm}", seconds: 10);
        var line = Assert.Single(game.Log, line => line.Text.Contains("Name=DbBackupDoneTime"));
        Assert.Equal(level, line.Level);
        Assert.Contains($"holds {stored}", line.Text);
        Assert.Contains(logged, line.Text);
    }

    /// <summary>
    /// Each value must come back as the nearer bound. 1L &lt;&lt; 40 is 1099511627776, beyond an
    /// int, and reads as 2147483647, while a cost of -500 reads as 0.
    /// </summary>
    [Theory]
    [InlineData("Chat", "Sympathy", int.MinValue, "-200..200", -200)]
    [InlineData("Chat", "Sympathy", int.MaxValue, "-200..200", 200)]
    [InlineData("Chat", "StoryPart", long.MaxValue, "0..999", 999)]
    [InlineData("Message", "Cost", 1L << 40, "0..2147483647", int.MaxValue)]
    [InlineData("Message", "Cost", -500, "0..2147483647", 0)]
    [InlineData("Match", "LikeCount", -5, "0..2147483647", 0)]
    [InlineData("Achievement", "Level", long.MinValue, "0..2147483647", 0)]
    public void A_counter_out_of_range_is_named_as_damage_of_its_row_and_the_rest_plays_on(
        string table, string column, long stored, string range, int read)
    {
        long id;
        using (var database = new SQLiteConnection(_computer.Database))
        {
            database.Execute("INSERT INTO Match (Name, LikeCount, DislikeCount, LastUpdateTime) VALUES ('mira', 1, 2, 0)");
            // This row gets the highest id in Chat, so the cases for that table damage it and not
            // Mira's chat, which is opened below.
            database.Execute("INSERT INTO Chat (Story, StoryPart, Level, Sympathy, Language) VALUES ('theo', 0, 1, 0, 10)");
            id = database.ExecuteScalar<long>($"SELECT max(Id) FROM {table}");
            database.Execute($"UPDATE {table} SET {column} = ? WHERE Id = ?", stored, id);
        }

        using var game = Driver.FirstLaunch(_setup);
        OpenChat(game);
        // These reads make sure that a damaged row in Match or Achievement is met at all.
        game.Get<IMatchRepository>().GetMatchData("mira");
        game.Get<IAchievementRepository>().GetAchievements();
        game.RunUntil(() => game.Answers.Count > 0);

        game.ExpectError($"{table}(Id={id}).{column} holds {stored}, which is out of {range}; it is damaged and reads as {read}");
    }

    [Fact]
    public void A_disk_that_fills_up_stops_the_game_in_the_players_language_until_there_is_room()
    {
        using var game = Driver.Start(gems: 50, Language.Russian).OpenChat("mira");
        game.AllowError("full");
        game.RunUntil(() => game.Answers.Count > 0);
        game.Pass(1);
        // Fills the Message table until an insert fails, so the message that follows the next
        // answer finds no room. The page limit belongs to this connection and is not stored in the
        // file, so a connection opened later is free of it.
        UseUpRoomForMessages(game.Get<SQLiteManager>().Db!);

        game.Tap(game.Answers[0]);
        game.Sees("На диске нет места");
        game.ExpectError("is on a full disk");
        game.Pass(1);
        // No scene is left once the game has stopped.
        Assert.Null(game.Scene);

        game.Tap("Попробовать снова");
        var saved = game.ReachFirstScene().OpenChat("mira").Story.Messages.Count;
        // Goes at least two messages beyond the saved ones, so that the seam between the old and
        // the new part is covered. The next line checks that none was stored twice there.
        game.PlayUntil(() => game.Story.Messages.Count > saved + 1);
        Assert.Equal(game.Story.Messages.Count, game.Story.Messages.DistinctBy(message => message.Data).Count());
    }

    [Fact]
    public void A_save_that_cannot_be_opened_stops_the_game_in_its_own_language_and_the_back_key_quits_from_there()
    {
        var data = _folder["russian"];
        // A first game is started and closed only to leave a save in Russian. The protection has
        // to come after it, or this game could not write the save either.
        Driver.Start(language: Language.Russian, setup: new Setup { DataFolder = data }).Dispose();
        Protect(data);
        using var game = Driver.Continue(new Setup { DataFolder = data });
        game.AllowError("is read-only");

        game.Sees("Не удаётся сохранить игру");
        game.Pass(1);
        Assert.Null(game.Scene);
        // Stopping is not quitting: the message stays until the back key is pressed.
        Assert.False(game.Loop.IsQuitRequested);
        game.Back();
        Assert.True(game.Loop.IsQuitRequested);
    }

    [Fact]
    public void The_data_folder_deleted_under_the_game_stops_it_within_seconds_and_trying_again_starts_anew()
    {
        using var game = Driver.Start(gems: 50);
        game.OpenChat("mira");
        game.AllowError("was deleted or moved away while the game ran");

        Directory.Delete(game.DataFolder, recursive: true);
        // The folder is looked at in intervals, so the loss may show only after a whole one. The
        // extra second leaves time for the screen.
        game.Sees("was deleted or moved while the game ran", seconds: SQLiteManager.WatchInterval.TotalSeconds + 1);
        game.Pass(1);
        Assert.Null(game.Scene);

        game.Tap("Try again");
        game.Sees("Welcome to Tellmoor");
        // The database must be made anew in the same place, since the folder itself was gone.
        Assert.True(File.Exists(Path.Combine(game.DataFolder, "tellmoor.db")));
    }

    [Fact]
    public void A_purchase_that_cannot_be_saved_is_not_charged()
    {
        using var game = Driver.Start(gems: 50, tab: UiConfig.MainMenuButton.Shop);
        game.AllowError("is read-only");
        game.AllowError("readonly database");
        game.Tap("299 ¤");
        // From here on this connection refuses to write. It happens between the order and the
        // payment, so the store accepts the money but the gems cannot be saved.
        game.Get<SQLiteManager>().Db!.Execute("PRAGMA query_only = ON");
        game.PayInStore();
        game.Sees("This file or its folder is read-only");

        game.Tap("Try again");

        Assert.Equal(50, game.ReachFirstScene().Gems);
        // The order has to end as dropped: no gems were added, so nothing may be charged.
        Assert.Equal(["pack3 299 Dropped"], game.Orders);
    }

    [Theory]
    [InlineData(0.5)]
    [InlineData(7)]
    public void A_save_that_another_program_holds_at_the_start_is_waited_for_and_a_long_hold_stops_the_game_until_it_ends(double seconds)
    {
        // A hold shorter than the game's patience passes unseen, and a longer one must end in the
        // stop screen. The rest of the test branches on this.
        var stops = seconds > SQLiteManager.LockPatience.TotalSeconds;
        var gems = int.Parse(Computer.Query(_computer.Database, GemsQuery).Single());
        using var otherProgram = new SQLiteConnection(_computer.Database);
        // Takes the write lock at once, where a plain BEGIN would wait for the first write.
        otherProgram.Execute("BEGIN IMMEDIATE");
        using var released = new ManualResetEventSlim();
        // Fires once, on a pool thread, and signals after the rollback. The locals are disposed in
        // reverse order, so the connection outlives both the game and the timer.
        using var release = new Timer(_ =>
        {
            otherProgram.Execute("ROLLBACK");
            released.Set();
        }, null, TimeSpan.FromSeconds(seconds), Timeout.InfiniteTimeSpan);

        using var game = Driver.FirstLaunch(_setup);
        if (stops)
        {
            game.Sees("Another program is using this file");
            game.ExpectError("is locked by another program");
            // Waits in real time for the lock to go. Trying again any sooner would only meet it
            // once more.
            Assert.True(released.Wait(TimeSpan.FromSeconds(30)));
            game.Tap("Try again");
        }

        // One more gem forces a write, which shows that the game can save again.
        game.ReachFirstScene().Get<IPlayer>().AddGems(1);
        game.Pass(0.5);
        // The first scene must not be reached while the other program still holds the file. For
        // the short hold this is the proof that the game waited.
        Assert.True(released.IsSet);
        Assert.Equal([$"{gems + 1}"], Computer.Query(_computer.Database, GemsQuery));
    }

    [Theory]
    [InlineData("", "is not a sound database")]
    [InlineData("DROP TABLE Chat", "cannot be played (SQLiteException: no such table: Chat)")]
    [InlineData("ALTER TABLE Message RENAME TO Note", "cannot be played (SQLiteException: no such table: Message)")]
    public void A_damaged_cloud_copy_cannot_be_loaded_and_stays_until_the_player_gives_it_up(string damage, string logs)
    {
        if (damage == "")
        {
            // Half a file is no sound database at all, while the other cases leave one that opens
            // but lacks a table the game needs.
            CutOff(_computer.CloudCopy!);
        }
        else
        {
            // Closed at the end of this block, so the bytes read below already include the change.
            using var cloudCopy = new SQLiteConnection(_computer.CloudCopy!);
            cloudCopy.Execute(damage);
        }

        var copy = File.ReadAllBytes(_computer.CloudCopy!);
        // A new player with 5 gems and a data folder of their own, who shares only the cloud
        // folder with the saved game.
        using var game = Driver.Start(gems: 5, setup: new Setup { CloudFolder = _computer.Cloud });

        game.AskToSignIn().ChooseAccount(Computer.Player).Sees("it is damaged");
        game.ExpectError(logs);
        Assert.False(game.Shows("Load the cloud save"));
        game.Tap("Later");
        // "Later" decides nothing: the next launch must ask again, and the copy must not have been
        // overwritten meanwhile.
        game.Reopen().Sees("it is damaged");
        Assert.Equal(copy, File.ReadAllBytes(_computer.CloudCopy!));

        game.Tap("Keep this progress");
        Assert.Equal(5, game.ReachFirstScene().Gems);
    }

    [Fact]
    public void The_game_that_replaces_a_lost_database_gets_the_cloud_copy_instead_of_overwriting_it()
    {
        // Without its database the game starts as if new, but the cloud copy still holds the
        // progress. Signing in must offer that copy before a backup of the empty game could
        // replace it.
        File.Delete(_computer.Database);
        using var game = Driver.FirstLaunch(_setup).PassFirstGates();

        game.AskToSignIn().ChooseAccount(Computer.Player).Tap("Load the cloud save");
        // Loading the copy sends the game through its start again, so the first scene is reached a
        // second time.
        game.ReachScene(UiConfig.BootstrapScene).ReachFirstScene();

        Assert.Equal(_progress, Computer.Progress(_computer.Database));
    }

    private static void AssertLetsGo(Driver game, string shown)
    {
        game.Tap("OK");
        // Gives the message a second in which it might come back.
        game.Pass(1);
        Assert.False(game.Shows(shown));
    }

    private static void OpenChat(Driver game) => game.ReachFirstScene().OpenChat("mira");

    // A test's clock keeps to real time while a call is under way, so the time-outs are passed in long frames.
    private static void SitOutStart(Driver game)
    {
        // Gives up after 300 rounds, so a start that hangs fails at the next check instead of
        // running for ever.
        for (var second = 0; second < 300 && game.Scene != UiConfig.MainScene; second++)
        {
            game.Step();
            game.Loop.Step(1);
        }
    }

    /// <summary>
    /// Does not wait for the chat, because these cases expect a message about the damage in its
    /// place.
    /// </summary>
    private static void TryChat(Driver game) => game.ReachFirstScene().Get<ScenarioOpener>().OpenChat("mira", "chat_list").Forget();

    private static Action<Driver> Open<T>(string key) where T : BaseMessageItem => game =>
    {
        OpenChat(game);
        // Items are looked for among those the list shows at the moment, so it is scrolled until
        // the wanted one exists.
        while (!game.All<T>().Any(IsWanted))
            game.Scroll(game.MessageList, 2);
        // Scrolls on once more, as an item that has just appeared may not be fully in view for the
        // tap.
        game.Scroll(game.MessageList, 2);
        game.Tap(game.All<BubbleItem>(game.Find<T>(IsWanted)).First());

        bool IsWanted(T item) => item.Message.GetContentKey() == key;
    };

    /// <summary>The saved game that every case starts from: Mira's photo, voice message and video have arrived and are unlocked.</summary>
    public sealed class Veteran : IDisposable
    {
        private readonly TempFolder _folder = new();

        public Veteran()
        {
            Computer = new Computer(_folder.Path);
            using var game = Driver.Start(gems: 200, setup: Computer.Setup).OpenChat("mira");
            // Stops only when an answer is due as well, a state in which the story waits for the
            // player. Tests that wait for Answers rely on it.
            game.PlayUntil(() => game.Answers.Count > 0 && game.Story.Messages.Any(message => message.IsVideo()));
            // Locked items would ask to be unlocked instead of opening, and the cases for damaged
            // media need them to open.
            foreach (var message in game.Story.Messages.Where(message => message.IsLockedContent()))
                message.TryUnlockContent();
            // The fixture is complete only when the cloud copy exists, because the tests copy it
            // along with the save.
            game.Restart().AskToSignIn().ChooseAccount(Computer.Player).RunUntil(() => Computer.CloudCopy is not null && game.HasBackedUp);
        }

        public Computer Computer { get; }

        public void Dispose() => _folder.Dispose();
    }

    private sealed class FaultyErrorLogger : IErrorLogger
    {
        public bool Initialized => false;

        /// <summary>
        /// Throws at the call and returns no task, so the fault strikes in the middle of the game's
        /// start.
        /// </summary>
        public Task<bool> Initialize() => throw new InvalidOperationException("A fault of the game's own.");

        public void LogError(string group, string message) { }

        public void LogException(Exception exception, object? context = null) { }

        public void Dispose() { }
    }

    /// <param name="Reads">What the game makes of it, given the gems that the player had before.</param>
    /// <param name="Arrive">What the player does to reach the first scene, where the start asks something.</param>
    private sealed record StoredValue(
        string Key, string Stored, string Logged, Func<int, Driver, long> Reads, long Value, Func<Driver, Driver>? Arrive = null);

    /// <param name="Play">What the player does to meet it; nothing, when the start meets it.</param>
    private sealed record Mishap(Action<BadInputTests> Cause, string Logs, string Shows, Action<Driver>? Play = null);
}
