using Brindlecove.Tellmoor.SQLite;
using Brindlecove.Tellmoor.SQLite.Migration;
using SQLite;

namespace Brindlecove.Tellmoor.Tests.SQLite;

public sealed class MigrationTests
{
    /// <summary>
    /// Leaves out SQLite's own tables, such as the sqlite_sequence that autoincrement columns
    /// create.
    /// </summary>
    private const string Tables = "SELECT name FROM sqlite_master WHERE type = 'table' AND name NOT LIKE 'sqlite%' ORDER BY name";
    private const string StoredVersion = "SELECT Value FROM Settings WHERE Name = 'DbVersion'";

    private const string Version8 = """
        CREATE TABLE Settings (Name varchar, Value varchar, Id integer primary key autoincrement not null);
        CREATE TABLE Chat (IsCompleted integer, Story varchar, StoryState varchar, Offline bigint, Sympathy integer, Level integer,
            StartedChat integer, LastMessage varchar, Id integer primary key autoincrement not null,
            DateTimeUpdated bigint, StoryPart integer, WaitNewData integer);
        CREATE TABLE Message (ChatId integer, Time bigint, Type integer, Cost integer, Hold integer, Sympathy integer,
            "Like" varchar, Likes varchar, Data varchar, Id integer primary key autoincrement not null);
        CREATE TABLE Rendezvous (ChatId integer, Story varchar, StoryJson varchar, StoryState varchar, Background varchar,
            Emotion integer, LastMessageType integer, LastMessage varchar, Id integer primary key autoincrement not null,
            IsCompleted integer);
        INSERT INTO Chat (Story, StoryPart, Level) VALUES ('mira', 1, 2), ('../up', 0, 1);
        INSERT INTO Rendezvous (ChatId, Story, Emotion, IsCompleted) VALUES (1, 'pier', 3, 1), (1, 'park', 0, 0);
        INSERT INTO Settings (Name, Value) VALUES
            ('DbVersion', '0.0.0.8'), ('OpenAudio_level', ' 2 '), ('OpenAudio_amount', '5000000000'),
            ('Match mira', '{"Name":"mira","LikeCount":2,"DislikeCount":1,"LastUpdateTime":"2024-05-01T12:00:00+03:00"}'),
            ('Match broken', 'not json'), ('match lower', '{"Name":"lower"}')
        """;

    [Fact]
    public void An_empty_folder_gets_the_whole_schema_once()
    {
        using var loop = new TestLoop();
        using var db = new TestDatabase();
        // The second start must find nothing to do, which the single "Update complete" line below
        // confirms.
        db.Restart();

        Assert.Equal("Achievement Chat Match Message Offer OfferPaidStory Rendezvous Settings".Split(' '), db.OnDisk<string>(Tables));
        Assert.Equal(["0.0.0.22"], db.OnDisk<string>(StoredVersion));
        Assert.Equal(Enum.GetNames<AchievementType>(), db.Achievements.GetAchievements().Select(status => status.Name));
        Assert.Equal(Language.Unknown, db.Player.GetLanguage());
        Assert.EndsWith("Update complete: 0.0.0 -> 0.0.0.22", Assert.Single(loop.Log, line => line.Text.Contains("Update complete")).Text);
    }

    [Fact]
    public void An_old_database_comes_up_with_everything_moved()
    {
        using var loop = new TestLoop();
        using var db = new TestDatabase(open: false);
        Execute(db, Version8);
        File.WriteAllText(Path.Combine(db.Folders.Data, "mira - 1.json"), "script");

        db.Open();

        // The level was stored as " 2 ", so spaces are accepted, and the amount is above int's
        // limit of 2,147,483,647, so it must travel as a long.
        Assert.True(db.Achievements.Get(AchievementType.OpenAudio) is { Level: 2, Amount: 5_000_000_000 });
        var match = db.Matches.GetMatchData("mira");
        // The stored 12:00 at +03:00 is 09:00 UTC, which is the time expected here.
        Assert.Equal((2, 1, new DateTime(2024, 5, 1, 9, 0, 0)), (match.LikeCount, match.DislikeCount, match.LastUpdateTime));
        Assert.Equal(Language.Russian, db.Player.GetLanguage());
        Assert.Equal("script", File.ReadAllText(new Chat(db.Chats.GetChats()[0]).GetStoryFilePath(db.Folders)));
        // Rows that were moved to tables are gone, while broken JSON and the lower-case key stay
        // as they were. Of Mira's two dates only pier was completed, so it alone has a row here
        // and park has none.
        Assert.Equal(
            ["DbVersion", "Match broken", "match lower", "PlayerLanguage", "mira|pier"],
            db.OnDisk<string>("SELECT Name FROM Settings ORDER BY Id"));
        loop.ExpectError("JsonException");
        // The story "../up" has no script on disk; its name appears in the log with the path
        // characters replaced.
        loop.ExpectError("_up - 0.json");

        Assert.True(db.Dates.GetAll()[0] is { LastEmotion: "", StoryState: "", LastMessage: "" });
        db.Dates.Update(db.Dates.GetAll()[0] with { LastEmotion = "glad", IsCompletedAtLeastOnce = true });
        loop.Step();
        // Joining with || gives null if any part is null, so this shows all three columns filled:
        // the old Emotion is still 3, beside the new "glad" and 1.
        Assert.Equal("3glad1", db.OnDisk<string>("SELECT Emotion || LastEmotion || IsCompletedAtLeastOnce FROM Rendezvous")[0]);
    }

    [Fact]
    public void A_chain_killed_in_the_middle_of_a_step_finishes_at_the_next_start()
    {
        using var loop = new TestLoop();
        using var db = new TestDatabase(open: false);
        using var killed = new TestDatabase(open: false);
        var scripts = UpdateScripts.Scripts(db.Folders).Select(step => step.Version.Revision != 13 ? step : step with
        {
            Script = connection =>
            {
                step.Script(connection);
                foreach (var file in Directory.GetFiles(db.Folders.Data))
                    File.Copy(file, Path.Combine(killed.Folders.Data, Path.GetFileName(file)));

                return false;
            },
        });
        // As the game's opening runs the chain, on a connection that holds the file's lock.
        using (DatabaseLock.Take(db.Folders.Root, TestDatabase.FileName))
        using (var connection = new SQLiteConnection(db.FilePath, storeDateTimeAsTicks: true))
        {
            connection.EnableWriteAheadLogging();
            new DbMigration(connection, scripts).UpgradeDatabase();
        }
        loop.ExpectError("Update script 0.0.0.13 is failed for 0.0.0");

        foreach (var interrupted in new[] { db, killed })
        {
            // Both files must stand at the last finished step: in one the failed step was undone,
            // in the other its unfinished work never counted. The restart then runs the usual
            // scripts from 13 on.
            Assert.Equal(["0.0.0.12"], interrupted.OnDisk<string>(StoredVersion));
            interrupted.Restart();
            Assert.Equal(["0.0.0.22"], interrupted.OnDisk<string>(StoredVersion));
        }
    }

    [Fact]
    public void A_step_cut_off_after_it_moved_a_script_finds_it_moved_when_it_is_made_again()
    {
        using var loop = new TestLoop();
        using var db = new TestDatabase(open: false);
        Execute(db, Version8);
        // The file already has the name that the step gives it, while the database still says
        // version 8. The step must accept a missing source whose target exists.
        File.WriteAllText(Path.Combine(db.Folders.Data, "Russian - mira - 1.json"), "script");

        db.Open();
        loop.ExpectError("JsonException");
        loop.ExpectError("_up - 0.json");

        Assert.Equal("script", File.ReadAllText(new Chat(db.Chats.GetChats()[0]).GetStoryFilePath(db.Folders)));
    }

    [Fact]
    public void A_step_that_throws_is_undone_whole_and_stops_the_chain()
    {
        using var loop = new TestLoop();
        using var db = new TestDatabase(open: false);
        // "many" cannot be parsed as a level, so step 9 throws after it has begun its work.
        Execute(db, Version8 + ", ('PlayHours_level', 'many')");

        db.Open();

        loop.ExpectError("Exception in update script 0.0.0.9 for 0.0.0.8");
        loop.ExpectError("FormatException");
        Assert.Equal(["0.0.0.8"], db.OnDisk<string>(StoredVersion));
        // SQLite creates tables inside transactions, so undoing the step removes the new table and
        // brings back the settings it had moved.
        Assert.DoesNotContain("Achievement", db.OnDisk<string>(Tables));
        Assert.Equal(2, db.Settings.GetInt("OpenAudio_level"));
    }

    /// <summary>
    /// An unreadable version is worked out from the file's contents, as 8 for the old schema and 22
    /// for a finished one, and is then rewritten, so it is logged at the first restart only. The
    /// newer version is left as it stands and so warns at both restarts.
    /// </summary>
    [Theory]
    [InlineData(false, "garbage", LogLevel.Error, "holds \"garbage\", which is no version; it is damaged and reads as 0.0.0.8", 1, "0.0.0.22")]
    [InlineData(true, "garbage", LogLevel.Error, "holds \"garbage\", which is no version; it is damaged and reads as 0.0.0.22", 1, "0.0.0.22")]
    [InlineData(true, "9.9.9.99", LogLevel.Warning, "of version 9.9.9.99, newer than this game's 0.0.0.22", 2, "9.9.9.99")]
    public void A_version_that_is_no_version_reads_as_the_steps_that_the_file_shows_and_a_newer_one_is_kept(
        bool whole, string stored, LogLevel level, string logged, int told, string kept)
    {
        using var loop = new TestLoop();
        using var db = new TestDatabase(open: false);
        if (whole)
        {
            db.Open();
            db.Manager.Close();
        }
        else
        {
            Execute(db, Version8);
        }

        Execute(db, $"UPDATE Settings SET Value = '{stored}' WHERE Name = 'DbVersion'");
        // These are allowed and not required, because the old file's bad JSON and missing scripts
        // do not occur in the rows that start from a finished database.
        loop.AllowError(logged);
        loop.AllowError("JsonException");
        loop.AllowError("FileNotFoundException");
        db.Restart();
        db.Restart();

        Assert.Equal(Enumerable.Repeat(level, told), loop.Log.Where(line => line.Text.Contains(logged)).Select(line => line.Level));
        Assert.DoesNotContain(loop.Log, line => line.Text.Contains("Exception in update script"));
        Assert.Equal([kept], db.OnDisk<string>(StoredVersion));
        Assert.Equal(whole ? Language.Unknown : Language.Russian, db.Player.GetLanguage());
        Assert.Equal("Achievement Chat Match Message Offer OfferPaidStory Rendezvous Settings".Split(' '), db.OnDisk<string>(Tables));
    }

    [Fact]
    public void Two_steps_of_one_version_end_the_upgrade_before_it_writes()
    {
        using var db = new SQLiteConnection(":memory:");
        var step = new DbScript(new Version(0, 0, 0, 7), _ => true);

        var error = Assert.Throws<InvalidOperationException>(new DbMigration(db, [step, step]).UpgradeDatabase);

        Assert.Equal("Some scripts have the same version 0.0.0.7", error.Message);
        // The versions are compared before anything is written, so not even a Settings table
        // exists.
        Assert.Empty(db.QueryScalars<string>(Tables));
    }

    /// <summary>
    /// Uses a connection of its own, closed on return, so the changes are in the file before the
    /// game opens it.
    /// </summary>
    private static void Execute(TestDatabase db, string statements)
    {
        using var connection = new SQLiteConnection(db.FilePath);
        foreach (var statement in statements.Split(';'))
            connection.Execute(statement);
    }
}
