using SQLite;

namespace Brindlecove.Tellmoor.Tests.SQLite;

public sealed class SavingTests : DatabaseTest
{
    private const string Gems = "SELECT Value FROM Settings WHERE Name = 'PlayerGems'";

    [Fact]
    public void The_writes_of_a_frame_reach_the_disk_together_at_its_end()
    {
        Db.Player.SetGems(5);
        Loop.Run(Db.Chats.AddChat(new ChatData { Story = "mira" }));
        Assert.Empty(Db.OnDisk<int>(Gems));
        Assert.Empty(Db.OnDisk<string>("SELECT Story FROM Chat"));

        Loop.Step();
        Assert.Equal([5], Db.OnDisk<int>(Gems));
        Assert.Equal(["mira"], Db.OnDisk<string>("SELECT Story FROM Chat"));
    }

    [Fact]
    public void The_log_is_folded_into_the_file_after_some_hundreds_of_frames()
    {
        for (var gems = 1; gems <= 300; gems++)
        {
            Db.Player.SetGems(gems);
            Loop.Step();
        }

        Assert.True(SpinWait.SpinUntil(() => InFileAlone(Gems) is [>= 256], TimeSpan.FromSeconds(10)));
        Assert.True(Db.Manager.Commit());

        // What the file holds without its log; a copy taken while the log is being folded in may be torn, and is taken again.
        List<int> InFileAlone(string query)
        {
            var copy = Path.Combine(Db.Folders.Data, "copy.db");
            File.Copy(Db.FilePath, copy, overwrite: true);
            try
            {
                using var db = new SQLiteConnection(copy);
                return db.GetTableInfo("Settings").Count > 0 ? db.QueryScalars<int>(query) : [];
            }
            catch (SQLiteException e) when (e.Result == SQLite3.Result.Corrupt)
            {
                return [];
            }
            finally
            {
                foreach (var file in Directory.GetFiles(Db.Folders.Data, "copy.db*"))
                    File.Delete(file);
            }
        }
    }

    [Fact]
    public void Closing_the_game_leaves_one_complete_file()
    {
        Db.Player.SetGems(5);

        Loop.Dispose();

        Assert.False(Db.Manager.IsOpen);
        Assert.Equal([Db.FilePath], Directory.GetFiles(Db.Folders.Data));
        Assert.Equal([5], Db.OnDisk<int>(Gems));
    }

    [Theory]
    [InlineData("PRAGMA max_page_count = 1", "is on a full disk")]
    [InlineData("PRAGMA query_only = ON", "is read-only")]
    public void A_write_that_fails_loses_its_whole_frame_and_nothing_before_it(string mishap, string report)
    {
        Db.Player.SetGems(20);
        Loop.Step();

        Db.Player.SetGems(5);
        Db.Manager.Db!.ExecuteScalar<int>(mishap);
        Assert.Throws<SQLiteException>(() => Db.Settings.Set("Answer", new string('x', 100_000)));
        Loop.ExpectError(report);
        Assert.Throws<SQLiteException>(() => Db.Player.SetGems(1));
        Assert.False(Db.Manager.Commit());

        Db.Restart();
        Assert.Equal(20, Db.Player.GetGems());
    }

    [Fact]
    public void A_refused_row_does_not_stop_the_saving()
    {
        Db.Player.SetGems(5);
        Assert.Throws<SQLiteException>(() => Db.Dates.Add(new RendezvousData { ChatId = 404 }));
        Loop.Step();

        Assert.Equal([5], Db.OnDisk<int>(Gems));
    }

    [Fact]
    public void A_program_that_reads_the_file_does_not_hold_up_the_saving()
    {
        using var reader = new SQLiteConnection(Db.FilePath);
        reader.Execute("BEGIN");
        reader.QueryScalars<int>(Gems);

        Db.Player.SetGems(5);
        Loop.Step();

        Assert.Equal([5], Db.OnDisk<int>(Gems));
    }

    [Fact]
    public void The_game_keeps_its_file_to_itself_whatever_else_opens_and_closes_it()
    {
        Assert.SkipWhen(OperatingSystem.IsMacOS(), "There the lock is a flock of the whole file, which .NET's own flock of a read meets.");

        // As a check, a copy and a backup do.
        using (var reader = new SQLiteConnection(Db.FilePath))
            reader.QueryScalars<int>(Gems);
        File.ReadAllBytes(Db.FilePath);

        using var second = new Brindlecove.Tellmoor.SQLite.SQLiteManager(Db.Folders);
        var refusal = Assert.Throws<SQLiteException>(() => second.Open(TestDatabase.FileName));
        Loop.ExpectError("is locked by another program and was left as it is: another game has it open");
        Assert.Equal(SQLite3.Result.Busy, refusal.Result);

        Db.Manager.Close();
        second.Open(TestDatabase.FileName);
        Assert.True(Brindlecove.Tellmoor.SQLite.DatabaseLock.IsHeldElsewhere(Db.FilePath));
    }

    [Fact]
    public void A_lock_that_is_given_up_a_moment_later_is_taken_and_not_refused()
    {
        Db.Manager.Close();

        // As when the last game closed while a video's decoder was being forked, whose copy of the handle lasts until it runs ffmpeg.
        // A thread of its own gives it up: a continuation on the shared pool may wait past the wait for that copy while other tests run.
        var childsCopy = Brindlecove.Tellmoor.SQLite.DatabaseLock.Take(Db.FilePath)!;
        var givenUp = new Thread(() =>
        {
            Thread.Sleep(50);
            childsCopy.Dispose();
        });
        givenUp.Start();
        using var taken = Brindlecove.Tellmoor.SQLite.DatabaseLock.Take(Db.FilePath);
        givenUp.Join();

        Assert.NotNull(taken);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4096)]
    public void A_damaged_file_is_refused_and_left_as_it_is(int damageAt)
    {
        Db.Restart(open: false);
        var bytes = File.ReadAllBytes(Db.FilePath);
        bytes.AsSpan(damageAt, 64).Fill(0xAB);
        File.WriteAllBytes(Db.FilePath, bytes);

        Assert.Throws<SQLiteException>(Db.Open);

        Loop.ExpectError("is damaged and was left as it is");
        Assert.False(Db.Manager.IsOpen);
        Assert.Equal(bytes, File.ReadAllBytes(Db.FilePath));
    }

    [Fact]
    public void A_write_protected_file_is_refused()
    {
        Db.Restart(open: false);
        using var protection = new WriteProtection(Db.FilePath);

        Assert.Throws<SQLiteException>(Db.Open);

        Loop.ExpectError("is read-only");
        Assert.Equal([Db.FilePath], Directory.GetFiles(Db.Folders.Data));
    }
}
