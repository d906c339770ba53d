using SQLite;

namespace Brindlecove.Tellmoor.Tests.SQLite;

public class SavingTests
{
    private const string Gems = "SELECT Value FROM Settings WHERE Name = 'PlayerGems'";

    [Fact]
    public void The_writes_of_a_frame_reach_the_disk_together_at_its_end()
    {
        using var loop = new TestLoop();
        using var db = new TestDatabase();

        db.Player.SetGems(5);
        loop.Run(db.Chats.AddChat(new ChatData { Story = "mira" }));
        Assert.Empty(db.OnDisk<int>(Gems));
        Assert.Empty(db.OnDisk<string>("SELECT Story FROM Chat"));

        loop.Step();
        Assert.Equal([5], db.OnDisk<int>(Gems));
        Assert.Equal(["mira"], db.OnDisk<string>("SELECT Story FROM Chat"));
    }

    [Fact]
    public void Closing_the_game_leaves_one_complete_file()
    {
        var loop = new TestLoop();
        using var db = new TestDatabase();
        db.Player.SetGems(5);

        loop.Dispose();

        Assert.False(db.Manager.IsOpen);
        Assert.Equal([db.FilePath], Directory.GetFiles(db.Folders.Data));
        Assert.Equal([5], db.OnDisk<int>(Gems));
    }

    [Theory]
    [InlineData("PRAGMA max_page_count = 1", "is on a full disk")]
    [InlineData("PRAGMA query_only = ON", "is read-only")]
    public void A_write_that_fails_loses_its_whole_frame_and_nothing_before_it(string mishap, string report)
    {
        using var loop = new TestLoop();
        using var db = new TestDatabase();
        db.Player.SetGems(20);
        loop.Step();

        db.Player.SetGems(5);
        db.Manager.Db!.ExecuteScalar<int>(mishap);
        Assert.Throws<SQLiteException>(() => db.Settings.Set("Answer", new string('x', 100_000)));
        loop.ExpectError(report);
        Assert.Throws<SQLiteException>(() => db.Player.SetGems(1));
        Assert.False(db.Manager.Commit());

        db.Restart();
        Assert.Equal(20, db.Player.GetGems());
    }

    [Fact]
    public void A_refused_row_does_not_stop_the_saving()
    {
        using var loop = new TestLoop();
        using var db = new TestDatabase();

        db.Player.SetGems(5);
        Assert.Throws<SQLiteException>(() => db.Dates.Add(new RendezvousData { ChatId = 404 }));
        loop.Step();

        Assert.Equal([5], db.OnDisk<int>(Gems));
    }

    [Fact]
    public void A_program_that_reads_the_file_does_not_hold_up_the_saving()
    {
        using var loop = new TestLoop();
        using var db = new TestDatabase();
        using var reader = new SQLiteConnection(db.FilePath);
        reader.Execute("BEGIN");
        reader.QueryScalars<int>(Gems);

        db.Player.SetGems(5);
        loop.Step();

        Assert.Equal([5], db.OnDisk<int>(Gems));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4096)]
    public void A_damaged_file_is_refused_and_left_as_it_is(int damageAt)
    {
        using var loop = new TestLoop();
        using var db = new TestDatabase();
        db.Restart(open: false);
        var bytes = File.ReadAllBytes(db.FilePath);
        bytes.AsSpan(damageAt, 64).Fill(0xAB);
        File.WriteAllBytes(db.FilePath, bytes);

        Assert.Throws<SQLiteException>(db.Open);

        loop.ExpectError("is damaged and was left as it is");
        Assert.False(db.Manager.IsOpen);
        Assert.Equal(bytes, File.ReadAllBytes(db.FilePath));
    }

    [Fact]
    public void A_write_protected_file_is_refused()
    {
        using var loop = new TestLoop();
        using var db = new TestDatabase();
        db.Restart(open: false);
        using var protection = new WriteProtection(db.FilePath);

        Assert.Throws<SQLiteException>(db.Open);

        loop.ExpectError("is read-only");
        Assert.Equal([db.FilePath], Directory.GetFiles(db.Folders.Data));
    }
}
