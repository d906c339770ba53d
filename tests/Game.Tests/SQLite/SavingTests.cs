/*
 * Checks when writes to the game's SQLite file become visible on disk, and how saving stops when
 * the file, its WAL or its lock is disturbed. Tests write through Db, move the main loop on
 * through Loop, and then read what was really saved with Db.OnDisk or a connection of their own. A
 * write is committed at the end of a loop step, so Loop.Step or Manager.Commit has to come between
 * a write and a check that it was saved. Once saving has stopped, further writes throw and Commit
 * returns false until the database is opened again, which is why several tests end with a restart.
 */
using Brindlecove.Tellmoor.SQLite;
using SQLite;

namespace Brindlecove.Tellmoor.Tests.SQLite;

public sealed class SavingTests : DatabaseTest
{
    /// <summary>
    /// Gives an empty list while the row was never committed, which tells a missing save from a
    /// saved zero.
    /// </summary>
    private const string Gems = "SELECT Value FROM Settings WHERE Name = 'PlayerGems'";

    [Fact]
    public void The_writes_of_a_frame_reach_the_disk_together_at_its_end()
    {
        Db.Player.SetGems(5);
        Loop.Run(Db.Chats.AddChat(new ChatData { Story = "mira" }));
        // Waiting for AddChat through Loop.Run does not end the frame's transaction, so neither
        // write can be read from disk yet.
        Assert.Empty(Db.OnDisk<int>(Gems));
        Assert.Empty(Db.OnDisk<string>("SELECT Story FROM Chat"));

        Loop.Step();
        Assert.Equal([5], Db.OnDisk<int>(Gems));
        Assert.Equal(["mira"], Db.OnDisk<string>("SELECT Story FROM Chat"));
    }

    [Fact]
    public void The_WAL_is_checkpointed_into_the_file_after_some_hundreds_of_frames()
    {
        // Each pass commits one value, so the number later found in the file tells how far a
        // checkpoint has come.
        for (var gems = 1; gems <= 300; gems++)
        {
            Db.Player.SetGems(gems);
            Loop.Step();
        }

        // Any value from 256 to 300 shows a checkpoint that took in at least 256 commits. The loop
        // is not stepped during the wait, so the checkpoint has to finish without further frames.
        Assert.True(SpinWait.SpinUntil(() => InFileAlone(Gems) is [>= 256], TimeSpan.FromSeconds(10)));
        Assert.True(Db.Manager.Commit());

        // What the file holds without its WAL; a copy taken during a checkpoint may be torn, and is taken again.
        List<int> InFileAlone(string query)
        {
            // SQLite looks for a WAL named after the file it opens, so under this other name it
            // does not find the game's.
            var copy = Path.Combine(Db.Folders.Data, "copy.db");
            File.Copy(Db.FilePath, copy, overwrite: true);
            try
            {
                using var db = new SQLiteConnection(copy);
                // Until a checkpoint has written the schema the copy has no Settings table, and
                // the query would throw instead of giving an empty list.
                return db.GetTableInfo("Settings").Count > 0 ? db.QueryScalars<int>(query) : [];
            }
            catch (SQLiteException e) when (e.Result == SQLite3.Result.Corrupt)
            {
                // An empty list does not match the pattern of the wait, so SpinUntil calls again
                // and takes a new copy. Other SQLite errors still fail the test.
                return [];
            }
            finally
            {
                // Opening the copy can create copy.db-wal and copy.db-shm beside it, so the
                // pattern takes these too and the next attempt meets no leftovers. The connection
                // is already disposed when this block runs.
                foreach (var file in Directory.GetFiles(Db.Folders.Data, "copy.db*"))
                    File.Delete(file);
            }
        }
    }

    [Fact]
    public void Closing_the_game_leaves_one_complete_file()
    {
        Db.Player.SetGems(5);

        // No step has ended the frame of the write, so closing has to commit it.
        Loop.Dispose();

        Assert.False(Db.Manager.IsOpen);
        // No -wal or -shm file is left, so this one file holds the whole save.
        Assert.Equal([Db.FilePath], Directory.GetFiles(Db.Folders.Data));
        Assert.Equal([5], Db.OnDisk<int>(Gems));
    }

    /// <summary>
    /// SQLite does not lower max_page_count below the present size of the file, so a limit of 1
    /// only keeps it from growing, and the long string that needs new pages finds the disk full.
    /// With query_only the connection refuses writes of any size.
    /// </summary>
    [Theory]
    [InlineData("PRAGMA max_page_count = 1", "is on a full disk")]
    [InlineData("PRAGMA query_only = ON", "is read-only")]
    public void A_write_that_fails_loses_its_whole_frame_and_nothing_before_it(string mishap, string report)
    {
        Db.Player.SetGems(20);
        Loop.Step();

        // This write succeeds but shares its frame with the one that fails below, so it is lost
        // with it. The 20 was committed by the step before and survives the restart.
        Db.Player.SetGems(5);
        Db.Manager.Db!.ExecuteScalar<int>(mishap);
        Assert.Throws<SQLiteException>(() => Db.Settings.Set("Answer", new string('x', 100_000)));
        Loop.ExpectError(report);
        Assert.Throws<SQLiteException>(() => Db.Player.SetGems(1));
        Assert.False(Db.Manager.Commit());

        Db.Restart();
        Assert.Equal(20, Db.Player.GetGems());
    }

    /// <summary>
    /// The file is changed behind the manager's back, and its periodic watch has to find out. Both
    /// reports, deleted and replaced, come with the same fault, Gone.
    /// </summary>
    [Theory]
    [InlineData("the folder deleted", "was deleted or moved away")]
    [InlineData("the file deleted", "was deleted or moved away")]
    [InlineData("the folder moved away", "was deleted or moved away")]
    [InlineData("the file replaced by a copy", "was replaced by another file")]
    [InlineData("the file replaced by a link to it", "was replaced by another file")]
    public void A_file_taken_away_while_the_game_writes_it_stops_the_saving_within_seconds(string mishap, string report)
    {
        List<DatabaseFault> faults = [];
        Db.Manager.Failed += (fault, _) => faults.Add(fault);
        var (data, moved) = (Db.Folders.Data, Db.Folders.Data + ".moved");
        Db.Player.SetGems(20);
        // Two intervals with the file in its place show that the watch raises no fault without a
        // cause.
        Loop.Pass(SQLiteManager.WatchInterval.TotalSeconds * 2);
        Assert.Empty(faults);

        switch (mishap)
        {
            case "the folder deleted":
                Directory.Delete(data, recursive: true);
                break;
            case "the file deleted":
                File.Delete(Db.FilePath);
                break;
            case "the folder moved away":
                Directory.Move(data, moved);
                break;
            // The link leads to the very file that the game has open, yet it counts as a
            // replacement because the name itself is no longer that file.
            case "the file replaced by a link to it":
                File.Move(Db.FilePath, Db.FilePath + ".elsewhere");
                File.CreateSymbolicLink(Db.FilePath, Db.FilePath + ".elsewhere");
                break;
            // The name ends up on a different file with the same bytes, so neither its existence
            // nor its contents give the change away.
            default:
                File.Copy(Db.FilePath, Db.FilePath + ".copy");
                File.Move(Db.FilePath + ".copy", Db.FilePath, overwrite: true);
                break;
        }

        // This write does not throw, as the connection still has its open file. Only the watch,
        // one interval later, stops the saving.
        Db.Player.SetGems(5);
        Loop.Pass(SQLiteManager.WatchInterval.TotalSeconds + 0.1);
        Loop.ExpectError(report);
        // The list holds exactly one fault, so Failed was raised once and not again on later loop
        // passes.
        Assert.Equal([DatabaseFault.Gone], faults);
        Assert.Throws<SQLiteException>(() => Db.Player.SetGems(1));
        Db.Manager.Close();
        if (Directory.Exists(moved))
            Directory.Move(moved, data);
    }

    [Fact]
    public void A_refused_row_does_not_stop_the_saving()
    {
        Db.Player.SetGems(5);
        // The test adds no chat 404, and the insert is refused. Unlike a full disk, this loses
        // only the row itself: the gems written earlier in the same frame are still committed.
        Assert.Throws<SQLiteException>(() => Db.Dates.Add(new RendezvousData { ChatId = 404 }));
        Loop.Step();

        Assert.Equal([5], Db.OnDisk<int>(Gems));
    }

    [Fact]
    public void A_program_that_reads_the_file_does_not_hold_up_the_saving()
    {
        using var reader = new SQLiteConnection(Db.FilePath);
        // BEGIN alone takes no lock in SQLite; the read that follows starts the snapshot, which
        // then stays open while the game commits.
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
        // On POSIX systems a process that closes any handle of a file loses its record locks on
        // it, so the game's lock has to outlast the closing of this handle too.
        File.ReadAllBytes(Db.FilePath);

        using var second = new SQLiteManager(Db.Folders);
        var refusal = Assert.Throws<SQLiteException>(() => Loop.Run(second.OpenUpToDate(TestDatabase.FileName)));
        Loop.ExpectError("is locked by another program and was left as it is: another game has it open");
        Assert.Equal(SQLite3.Result.Busy, refusal.Result);

        // The manager that was refused is used again, which shows that a refusal leaves it able to
        // open the file once the lock is free.
        Db.Manager.Close();
        Loop.Run(second.OpenUpToDate(TestDatabase.FileName));
        Assert.True(DatabaseLock.IsHeldElsewhere(Db.Folders.Root, TestDatabase.FileName));
    }

    [Theory]
    [InlineData("a link to another folder's save")]
    [InlineData("a FIFO")]
    public void What_another_program_put_in_place_of_the_save_is_refused_and_left_as_it_is(string what)
    {
        Db.Manager.Close();
        using var other = new TestDatabase();
        other.Player.SetGems(9);
        other.Manager.Close();
        // Taken after the other database is closed, so its file is complete, and the comparison at
        // the end would show a write that went through the link.
        var before = File.ReadAllBytes(other.FilePath);
        File.Delete(Db.FilePath);
        // Opening a FIFO can block until its other end is opened, so the manager has to recognise
        // it beforehand. Waiting for mkfifo makes sure that it exists by then.
        if (what == "a FIFO")
            System.Diagnostics.Process.Start("mkfifo", [Db.FilePath]).WaitForExit();
        else
            File.CreateSymbolicLink(Db.FilePath, other.FilePath);

        using var manager = new SQLiteManager(Db.Folders);
        var refusal = Assert.Throws<SQLiteException>(() => Loop.Run(manager.OpenUpToDate(TestDatabase.FileName)));

        Loop.ExpectError($"The database {Db.FilePath} cannot be used (CannotOpen) and was left as it is: {Db.FilePath} {(what == "a FIFO" ? "is a FIFO" : "is a link")}");
        Assert.Equal(SQLite3.Result.CannotOpen, refusal.Result);
        Assert.Equal(before, File.ReadAllBytes(other.FilePath));
        Assert.False(manager.IsOpen);
    }

    [Fact]
    public void A_lock_that_is_given_up_a_moment_later_is_taken_and_not_refused()
    {
        Db.Manager.Close();

        // As when the last game closed while a video's decoder was being forked, whose copy of the handle lasts until it runs ffmpeg.
        // A thread of its own gives it up: a continuation on the shared pool may wait past the wait for that copy while other tests run.
        var childsCopy = DatabaseLock.Take(Db.Folders.Root, TestDatabase.FileName)!;
        var givenUp = new Thread(() =>
        {
            Thread.Sleep(50);
            childsCopy.Dispose();
        });
        givenUp.Start();
        // The lock is still held for about 50 ms, so Take has to wait for it; null would mean a
        // refusal.
        using var taken = DatabaseLock.Take(Db.Folders.Root, TestDatabase.FileName);
        givenUp.Join();

        Assert.NotNull(taken);
    }

    [Fact]
    public void Another_program_is_refused_the_write_lock_while_the_game_saves_frame_after_frame()
    {
        Loop.Step();
        // Without a busy timeout the refusal comes at once, and the lock is tested as it stands
        // right after the frame.
        using var other = new SQLiteConnection(Db.FilePath) { BusyTimeout = TimeSpan.Zero };

        for (var gems = 1; gems <= 3; gems++)
        {
            Db.Player.SetGems(gems);
            Loop.Step();
            // The step has committed, yet the lock is already taken again for the next frame, so
            // there is no gap between frames for another writer.
            var refusal = Assert.Throws<SQLiteException>(() => other.Execute("BEGIN IMMEDIATE"));
            Assert.Equal(SQLite3.Result.Busy, refusal.Result);
        }

        Assert.Equal([3], Db.OnDisk<int>(Gems));
        Db.Manager.Close();
        // The same statement now succeeds, which shows that it was the game's lock that refused it
        // before.
        other.Execute("BEGIN IMMEDIATE");
    }

    [Fact]
    public void A_write_lock_that_another_program_took_between_frames_is_waited_out_and_one_that_lasts_stops_the_saving()
    {
        // As after a checkpoint, the game's connection ends its empty transaction, and another program takes the lock before the game
        // begins the next one.
        Db.Restart();
        Db.Manager.Db!.Execute("ROLLBACK");
        using var other = new SQLiteConnection(Db.FilePath);
        other.Execute("BEGIN IMMEDIATE");
        // Half the patience passes while the other program holds the lock, so the game has to keep
        // trying without an error.
        Loop.Pass(SQLiteManager.LockPatience.TotalSeconds / 2);
        other.Execute("ROLLBACK");
        Loop.Step();

        Db.Player.SetGems(5);
        Loop.Step();
        Assert.Equal([5], Db.OnDisk<int>(Gems));
        Assert.Empty(Loop.UnexpectedErrors);

        Db.Restart();
        Db.Manager.Db!.Execute("ROLLBACK");
        other.Execute("BEGIN IMMEDIATE");
        Loop.Pass(SQLiteManager.LockPatience.TotalSeconds + 0.1);
        Loop.ExpectError("is locked by another program");
        // The lock is free again before Commit is tried, which shows that the saving stays stopped
        // and does not resume by itself.
        other.Execute("ROLLBACK");
        Assert.False(Db.Manager.Commit());

        AssertSavesAfterARestart();
    }

    [Fact]
    public void An_fsync_that_fails_in_a_way_of_its_own_stops_the_saving_and_the_close_gives_the_file_back()
    {
        // The fsync opens the WAL by name at the first commit of a connection, so the protection
        // only takes effect if no commit has come before it.
        Db.Restart();
        Db.Player.SetGems(5);
        using (new WriteProtection(Db.FilePath + "-wal"))
        {
            // The frame's commit opens the WAL for its fsync, which the file's rights now refuse.
            Assert.False(Db.Manager.Commit());
            Loop.ExpectError("is read-only");
            Assert.Throws<SQLiteException>(() => Db.Player.SetGems(6));
            // Closed while the protection still holds, so the lock has to be given up although the
            // WAL cannot be written.
            Db.Manager.Close();
        }

        Assert.False(DatabaseLock.IsHeldElsewhere(Db.Folders.Root, TestDatabase.FileName));
        AssertSavesAfterARestart();
    }

    [Theory]
    [InlineData("a link")]
    [InlineData("a FIFO")]
    public void What_another_program_put_in_place_of_the_WAL_is_neither_followed_nor_opened_and_the_saving_stops(string what)
    {
        Db.Restart();
        // Makes sure that the lock is held now, so that its absence at the end is the work of
        // Close.
        Assert.True(DatabaseLock.IsHeldElsewhere(Db.Folders.Root, TestDatabase.FileName));
        var wal = Db.FilePath + "-wal";
        var outside = Db.FilePath + ".outside";
        File.WriteAllText(outside, "outside");
        // SQLite keeps the WAL that it opened, and the fsync opens the name at the first commit.
        File.Delete(wal);
        if (what == "a FIFO")
            System.Diagnostics.Process.Start("mkfifo", [wal]).WaitForExit();
        else
            File.CreateSymbolicLink(wal, outside);

        Db.Player.SetGems(5);
        Assert.False(Db.Manager.Commit());
        Loop.ExpectError("cannot be used (IOError)");
        var stopped = Assert.Throws<SQLiteException>(() => Db.Player.SetGems(6));
        Assert.Contains($"the disk did not take its WAL: {wal} {(what == "a FIFO" ? "is a FIFO" : "is a link")}", stopped.Message);
        Db.Manager.Close();

        Assert.Equal("outside", File.ReadAllText(outside));
        Assert.False(DatabaseLock.IsHeldElsewhere(Db.Folders.Root, TestDatabase.FileName));
        // Deletes the planted link or FIFO, not the file that a link leads to, so that the restart
        // does not meet it.
        File.Delete(wal);
        AssertSavesAfterARestart();
    }

    [Fact]
    public void The_WAL_that_a_reader_let_grow_is_cut_back_a_few_hundred_commits_after_it_ends()
    {
        var wal = new FileInfo(Db.FilePath + "-wal");
        // Its open snapshot keeps checkpoints from starting the WAL over, so each commit makes it
        // longer. It is disposed halfway through the test and therefore has no using.
        var reader = new SQLiteConnection(Db.FilePath);
        reader.Execute("BEGIN");
        reader.QueryScalars<int>(Gems);
        CommitInBursts(2000);
        Assert.True(Length() > 4 * SQLiteManager.WalSizeLimit, $"The WAL grew to {Length()} bytes only.");

        // A checkpoint that the commits overtake leaves the WAL as it is until the next one, some hundreds of commits later.
        reader.Dispose();
        // Counts the commits made since the reader ended, 32 to a pass. If the WAL never shrank,
        // the loop would end after 94 passes, at 3008.
        var after = 0;
        for (; after < 3000 && Length() > SQLiteManager.WalSizeLimit * 5 / 4; after += 32)
            CommitInBursts(32);

        // The lower bound of 1 asks for a WAL that is cut back but still there, and the upper one
        // leaves a quarter above the limit.
        Assert.InRange(Length(), 1, SQLiteManager.WalSizeLimit * 5 / 4);
        Assert.Equal([2000 + after], Db.OnDisk<int>(Gems));

        long Length()
        {
            // FileInfo keeps the length it read first, so without a refresh the growth would not
            // be seen.
            wal.Refresh();
            return wal.Length;
        }

        // As a player's frames come: a few commits, and then frames without any, in which the checkpoint's work ends.
        void CommitInBursts(int commits)
        {
            for (var i = 0; i < commits; i++)
            {
                Db.Player.SetGems(Db.Player.GetGems() + 1);
                Loop.Step();
                // Pauses after commits 32, 64 and so on, which makes 62 pauses in the first 2000.
                if (i % 32 == 31)
                    RestFor(TimeSpan.FromMilliseconds(30));
            }
        }

        void RestFor(TimeSpan pause)
        {
            Thread.Sleep(pause);
            Loop.Step();
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_manager_closed_while_its_opening_is_under_way_gives_the_file_back(bool exists)
    {
        Db.Manager.Close();
        if (!exists)
            File.Delete(Db.FilePath);
        var replaced = new SQLiteManager(Db.Folders);
        var opening = replaced.OpenUpToDate(TestDatabase.FileName);

        // Closed before the loop has taken a step, so the opening cannot have ended yet; the two
        // steps below let it end as cancelled.
        replaced.Close();
        Loop.Step(2);

        Assert.True(opening.IsCanceled);
        Assert.False(replaced.IsOpen);
        Assert.False(DatabaseLock.IsHeldElsewhere(Db.Folders.Root, TestDatabase.FileName));
        var next = new SQLiteManager(Db.Folders);
        Loop.Run(next.OpenUpToDate(TestDatabase.FileName));
        Assert.True(next.IsOpen);
        next.Close();
    }

    [Fact]
    public void A_file_whose_lock_a_forked_child_holds_for_a_moment_is_waited_for_off_the_main_thread()
    {
        Db.Restart(open: false);

        // A handle of this process is refused the lock as another process is, so it stands for the child's copy.
        var childsCopy = DatabaseLock.Take(Db.Folders.Root, TestDatabase.FileName)!;
        var opening = Db.Manager.OpenUpToDate(TestDatabase.FileName);
        // Noted as soon as the call returns, which shows that it did not block, but asserted only
        // after the lock is given up and the opening has ended.
        var isWaiting = !opening.IsCompleted;
        childsCopy.Dispose();
        Loop.Run(opening);

        Assert.True(isWaiting);
        Assert.True(Db.Manager.IsOpen);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4096)]
    public void A_damaged_file_is_refused_and_left_as_it_is(int damageAt)
    {
        // Closing brings the WAL into the file, so the bytes read next are the whole database.
        Db.Restart(open: false);
        var bytes = File.ReadAllBytes(Db.FilePath);
        // Offset 0 hits the 100-byte header by which SQLite knows its files. Offset 4096 leaves
        // the header whole, so the damage has to be found further in.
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
        // The file is opened on a pool thread.
        using var protection = new WriteProtection([Db.FilePath], everyThread: true);

        Assert.Throws<SQLiteException>(Db.Open);

        Loop.ExpectError("is read-only");
        Assert.Equal([Db.FilePath], Directory.GetFiles(Db.Folders.Data));
    }

    /// <summary>
    /// Shows that a stopped database saves again once it is reopened. Its callers write only 5 and
    /// 6 before it, so the 7 can come only from the new connection.
    /// </summary>
    private void AssertSavesAfterARestart()
    {
        Db.Restart();
        Db.Player.SetGems(7);
        Loop.Step();
        Assert.Equal([7], Db.OnDisk<int>(Gems));
    }
}
