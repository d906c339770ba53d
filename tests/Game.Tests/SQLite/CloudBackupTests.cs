/*
 * Checks that a player's SQLite database travels through a cloud copy between installations. Each
 * Computer is one installation with its own data folder, and it also plays the cloud service and
 * the signed-in account for its SqliteCloudStorage. Computers of one test share a clock loop and a
 * cloud folder, where the file is named after the user ID, so two computers with the same account
 * meet at the same copy. The usual path is Check, which downloads or else uploads, then
 * ApplyDownloadedDb, which records the choice, then Restart, which swaps the file while the
 * database is closed.
 */
using Brindlecove.Tellmoor.SQLite;
using Brindlecove.Tellmoor.SQLite.Repositories;
using SQLite;
using static Brindlecove.Tellmoor.SQLite.SqliteCloudStorage;

namespace Brindlecove.Tellmoor.Tests.SQLite;

public sealed class CloudBackupTests : IDisposable
{
    /// <summary>
    /// Seconds between backups, passed to each computer as SnapshotDbPeriodSecs; tests advance the
    /// clock by it to make the next upload due.
    /// </summary>
    private const int Period = 3600;

    private readonly TestLoop _loop = new();
    private readonly TempFolder _cloud = new();

    /// <summary>
    /// xUnit builds a new instance for each test and calls this after the test method, whose own
    /// using declarations have already closed the computers that work in these folders.
    /// </summary>
    public void Dispose()
    {
        _cloud.Dispose();
        _loop.Dispose();
    }

    [Fact]
    public void Progress_travels_from_one_data_folder_to_another()
    {
        using var home = NewComputer(gems: 77);
        using var away = NewComputer(gems: 5);

        // A backup that a kill cut off left its mark on the disk, where the copy is made from.
        home.Db.Timers.SetTimer("DbBackupBegunTime", Clock.Now);
        Assert.True(home.Db.Manager.Commit());
        // The cloud is still empty, so the download answers false, nothing is waiting for the
        // player, and Check goes on to upload. The interrupted-backup mark set above must not stop
        // that upload.
        Assert.False(home.Check());
        var uploaded = File.ReadAllBytes(home.CloudCopy);

        Assert.True(away.Check());
        // Asking again gives the same answer: an unanswered copy stays on offer and is not
        // uploaded over.
        Assert.True(away.Check());
        away.Backup.ApplyDownloadedDb();
        away.Db.Manager.Close();
        // A journal beside the database belongs to the file about to be replaced. If it outlived
        // the swap, SQLite could try to roll it back into the restored file.
        File.WriteAllText(away.Db.FilePath + "-journal", "left over");
        away.Restart();

        Assert.Equal(77, away.Db.Player.GetGems());
        // The restored player is not asked about the same copy again. Check therefore calls Save,
        // yet the cloud bytes stay the same because the period has not passed.
        Assert.False(away.Check());
        Assert.Equal(uploaded, File.ReadAllBytes(away.CloudCopy));

        _loop.Clock.Advance(TimeSpan.FromSeconds(Period));
        away.Db.Player.SetGems(78);
        away.Check();
        Assert.NotEqual(uploaded, File.ReadAllBytes(away.CloudCopy));
        away.Db.Manager.Close();
        // The pattern also matches journals, -wal files and downloaded copies, so a single result
        // proves that the restore and the close left nothing beside the database.
        Assert.Equal([away.Db.FilePath], Directory.GetFiles(away.Db.Folders.Data, "*.db*", SearchOption.AllDirectories));
    }

    [Fact]
    public void A_restored_file_rests_a_whole_period_however_old_the_copy_is()
    {
        using var home = NewComputer(gems: 77);
        using var away = NewComputer(gems: 5);
        home.Check();
        // The copy is now a day old, so a backup time one hour after it was made would be 23 hours
        // in the past and would let the restored game upload at once.
        _loop.Clock.Advance(TimeSpan.FromDays(1));

        away.Check();
        away.Backup.ApplyDownloadedDb();
        away.Restart();

        // The timer must count from the restart, not from the copy. The exact comparison needs a
        // clock that stands still between Restart and this line.
        Assert.Equal(Clock.Now.AddSeconds(Period), away.Db.Timers.GetTimer(DbBackupTime));
    }

    [Fact]
    public void A_failing_download_uploads_nothing_and_the_next_check_tries_again()
    {
        using var home = NewComputer(gems: 77);
        using var away = NewComputer(gems: 5);
        away.IsDownloadBroken = true;
        home.Check();
        var uploaded = File.ReadAllBytes(home.CloudCopy);

        // False makes Check go on to Save, so this one call covers both the failed download and
        // the refusal to upload 5 gems over the 77.
        Assert.False(away.Check());

        _loop.ExpectError("Error loading BD: ");
        Assert.Equal(uploaded, File.ReadAllBytes(home.CloudCopy));
        // The broken download throws only after it has written the local file, so an empty result
        // means that the leftover was removed.
        Assert.Empty(Directory.GetFiles(away.Db.Folders.Data, "*_cloud_restore.db"));
        // Neither time nor a restart is needed before the retry; the same backup object downloads
        // again.
        away.IsDownloadBroken = false;
        Assert.True(away.Check());
    }

    /// <summary>
    /// The lengths cut at different depths: 0 leaves an empty file, 50 ends inside SQLite's
    /// 100-byte header, and 9000 keeps the header but loses later content. The slice throws if the
    /// whole copy is shorter than the length, so the database must stay larger than 9000 bytes.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(50)]
    [InlineData(9000)]
    public void A_cut_off_copy_never_replaces_the_local_file(int length)
    {
        using var home = NewComputer(gems: 77);
        using var away = NewComputer(gems: 5);
        home.Check();
        File.WriteAllBytes(home.CloudCopy, File.ReadAllBytes(home.CloudCopy)[..length]);

        away.Check();
        away.Backup.ApplyDownloadedDb();
        away.Restart();

        _loop.ExpectError("is not a sound database");
        Assert.Equal(5, away.Db.Player.GetGems());
        Assert.Empty(Directory.GetFiles(away.Db.Folders.Data, "*_cloud_restore.db*"));
        // The refused copy also leaves no stored choice behind, so the next start does not try it
        // again.
        Assert.Equal(new CloudRestoreState.Initial(), away.Backup.LoadState());
    }

    [Fact]
    public void A_file_that_another_program_reads_is_backed_up_with_its_last_commits_and_stays_usable()
    {
        using var home = NewComputer(gems: 77);
        using var reader = new SQLiteConnection(home.Db.FilePath);
        // SQLite opens a file lazily, so a real query is needed to make this connection a reader.
        // With write-ahead logging the newest commits may sit in the -wal file, and a copy of the
        // main file alone would then miss the 77 gems.
        reader.QueryScalars<string>("SELECT Name FROM Settings");

        home.Check();

        using var copy = new SQLiteConnection(home.CloudCopy);
        Assert.Equal("77", copy.ExecuteScalar<string>("SELECT Value FROM Settings WHERE Name = ?", PlayerRepository.GemsKey));
        home.Db.Player.SetGems(78);
        // The backup must leave the game's own connection writable even though the reader is still
        // open.
        Assert.True(home.Db.Manager.Commit());
    }

    [Fact]
    public void The_last_backup_is_reported_done_or_failed_with_its_next_try_until_the_account_signs_out()
    {
        using var home = NewComputer(gems: 77);
        Assert.Null(home.Backup.LastBackup);

        home.IsUploadBroken = true;
        // Tuple elements are evaluated from left to right, so the first is the time before the
        // check and the second the time after it. Running the loop may move the clock, hence the
        // ranges below instead of exact times.
        var (failed, failedBy) = (Clock.Now, Check(home));
        var report = home.Backup.LastBackup!;
        Assert.False(report.IsDone);
        Assert.InRange(report.At, failed, failedBy);
        Assert.InRange(report.NextTry!.Value, failed.AddSeconds(Period), failedBy.AddSeconds(Period));

        // A failed upload also waits a whole period, so the second check uploads only after this
        // step.
        _loop.Clock.Advance(TimeSpan.FromSeconds(Period));
        home.IsUploadBroken = false;
        var (done, doneBy) = (Clock.Now, Check(home));
        // The report is read by a new backup object, which shows that it is stored and not only
        // held in memory.
        home.Restart();
        report = home.Backup.LastBackup!;
        Assert.True(report.IsDone);
        Assert.InRange(report.At, done, doneBy);

        home.Logout(AuthenticationSystem.Google);
        Assert.Null(home.Backup.LastBackup);

        static DateTime Check(Computer computer)
        {
            computer.Check();
            return Clock.Now;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_backup_during_which_the_clock_went_ahead_and_back_is_reported_at_its_beginning(bool isUploaded)
    {
        using var home = NewComputer(gems: 77);
        home.IsUploadBroken = !isUploaded;
        // Both start at the present; the callback moves the second to the moment when the upload
        // runs, which gives the upper bound of the range below.
        var (begun, uploading) = (Clock.Now, Clock.Now);
        home.WhileUploading = () =>
        {
            uploading = Clock.Now;
            _loop.Clock.Advance(TimeSpan.FromDays(365));
        };

        home.Check();
        // The clock is back before the report is read. A report stamped at the end of the upload
        // would lie a year ahead and fall outside the range.
        _loop.Clock.Advance(TimeSpan.FromDays(-365));

        var report = home.Backup.LastBackup!;
        Assert.Equal(isUploaded, report.IsDone);
        Assert.InRange(report.At, begun, uploading);
    }

    [Fact]
    public void Declining_discards_both_copies()
    {
        using var home = NewComputer(gems: 77);
        using var away = NewComputer(gems: 5);
        home.Check();
        // Downloads the copy and leaves it waiting, so that Delete has both a cloud file and a
        // local file to remove.
        away.Check();

        _loop.Run(away.Backup.Delete());
        away.Backup.ApplyDownloadedDb();

        // Applying after the refusal finds no waiting copy, so it logs the state and changes
        // nothing.
        _loop.ExpectError("Invalid state:  IdleReady { }");
        Assert.False(File.Exists(away.CloudCopy));
        Assert.Empty(Directory.GetFiles(away.Db.Folders.Data, "*_cloud_restore.db"));
    }

    [Fact]
    public void After_a_sign_out_the_next_account_is_asked_about_its_own_copy()
    {
        using var bob = NewComputer(gems: 77);
        bob.AuthData = new("bob", AuthenticationSystem.Google);
        using var shared = NewComputer(gems: 5);
        bob.Check();
        var ann = shared.AuthData;
        // Load runs only up to its first wait here. The sign-out comes before the loop finishes
        // it, so its late answer must not count for whoever signs in next.
        var signedOutMeanwhile = shared.Backup.Load();
        shared.Logout(AuthenticationSystem.Google);
        _loop.Run(signedOutMeanwhile);
        Assert.False(shared.Check());
        Assert.Equal(new CloudRestoreState.NotLoggedIn(), shared.Backup.LoadState());

        shared.AuthData = new("guest", AuthenticationSystem.Guest);
        Assert.Equal(new CloudRestoreState.NotLoggedIn(), shared.Backup.LoadState());
        shared.AuthData = ann;
        // The account that signed out is recognised by its ID and is not asked again straight
        // away, while Bob, on the same computer, is offered the copy stored under his own ID.
        Assert.Equal(new CloudRestoreState.LoggedOut("ann"), shared.Backup.LoadState());
        shared.AuthData = bob.AuthData;
        Assert.True(shared.Check());
    }

    [Theory]
    [InlineData("its name", true)]
    [InlineData("its whole path, as earlier versions stored it", true)]
    [InlineData("a file elsewhere", false)]
    [InlineData("another data folder's database", false)]
    public void The_stored_choice_of_a_cloud_copy_is_taken_only_by_the_name_of_a_copy_of_its_own(string stored, bool isRestored)
    {
        using var home = NewComputer(gems: 77);
        using var away = NewComputer(gems: 5);
        using var other = NewComputer(gems: 9);
        using var elsewhere = new TempFolder();
        File.WriteAllText(elsewhere["notes.txt"], "notes");
        home.Check();
        Assert.True(away.Check());
        away.Backup.ApplyDownloadedDb();
        var data = away.Db.Folders.Data;
        // Holds the player's choice between ApplyDownloadedDb and the next start. Its text is the
        // bare name of the copy in the data folder, so rewriting it here changes what Restart will
        // take.
        var marker = Path.Combine(data, "TemporaryFile.SqliteCloudStorage");
        var copy = File.ReadAllText(marker);
        File.WriteAllText(marker, stored switch
        {
            "its name" => copy,
            "its whole path, as earlier versions stored it" => Path.Combine(data, copy),
            "a file elsewhere" => elsewhere["notes.txt"],
            _ => other.Db.FilePath,
        });
        other.Db.Manager.Close();

        away.Restart();

        if (!isRestored)
        {
            // A refused name is treated like an empty one, which is why two errors follow: one for
            // the name and one for the missing path.
            _loop.ExpectError("which is no copy of its own in the data folder; it is not used");
            _loop.ExpectError("Temporary file path is empty");
        }
        Assert.Equal(isRestored ? 77 : 5, away.Db.Player.GetGems());
        Assert.Equal("notes", File.ReadAllText(elsewhere["notes.txt"]));
        // The named files must also survive: a restore that moved or deleted them would destroy
        // data outside its own folder.
        Assert.True(File.Exists(other.Db.FilePath));
    }

    [Fact]
    public void The_sweep_of_copies_that_a_kill_left_deletes_only_the_names_that_the_game_gives_them_and_logs_each()
    {
        using var away = NewComputer(gems: 5);
        using var elsewhere = new TempFolder();
        // Near misses for the sweep: no GUID, a further extension, another suffix. The last has a
        // proper GUID name, but it is reached only through the link below and so must stay.
        string[] others = ["phone_backup.db", "notes_backup.db.zip", "photos_trial.db", "keep.txt", $"{Guid.NewGuid()}_backup.db"];
        foreach (var name in others)
            File.WriteAllText(elsewhere[name], name);
        var data = away.Db.Folders.Data;
        Directory.CreateSymbolicLink(Path.Combine(data, "Temp"), elsewhere.Path);
        File.WriteAllText(Path.Combine(data, "holiday_cloud_restore.db.gz"), "holiday");
        var left = $"{Guid.NewGuid()}_cloud_restore.db";
        File.WriteAllText(Path.Combine(data, left), "left");
        File.WriteAllText(Path.Combine(data, left + "-wal"), "left");

        away.Restart();

        Assert.Equal(others.Order(), Directory.GetFiles(elsewhere.Path).Select(Path.GetFileName).Order());
        Assert.True(File.Exists(Path.Combine(data, "holiday_cloud_restore.db.gz")));
        Assert.False(File.Exists(Path.Combine(data, left)) || File.Exists(Path.Combine(data, left + "-wal")));
        // LinkTarget is null for a real folder and for a missing one, so this asserts only that
        // the link is gone, while the files behind it are all still there.
        Assert.Null(new DirectoryInfo(Path.Combine(data, "Temp")).LinkTarget);
        Assert.True(_loop.Logged($"Deleted {Path.Combine(data, left)}: a copy that a game which was cut off left"));
        Assert.True(_loop.Logged($"Deleted {Path.Combine(data, left + "-wal")}"));
        Assert.True(_loop.Logged($"The folder {Path.Combine(data, "Temp")} was a link to {elsewhere.Path}"));
    }

    private Computer NewComputer(int gems) => new(_loop, _cloud, gems);

    /// <summary>One installation, with its account and its way to a cloud folder that answers a frame later.</summary>
    private sealed class Computer : ICloudStorageService, IUserAuthentication, IDisposable
    {
        private static readonly AppConfig Config = new() { DbPath = TestDatabase.FileName, SnapshotDbPeriodSecs = Period };

        private readonly TestLoop _loop;
        private readonly TempFolder _cloud;

        public Computer(TestLoop loop, TempFolder cloud, int gems)
        {
            (_loop, _cloud) = (loop, cloud);
            // Db and AuthData have initializers, which run before the constructor body, so the
            // backup can already use both.
            Backup = NewBackup();
            Db.Player.SetGems(gems);
        }

        public event Action<AuthData>? OnAuthLogout;

        public event Action? OnAuthStarted { add { } remove { } }

        public event Action<AuthData>? OnAuthComplete { add { } remove { } }

        public event Action? OnAuthFailed { add { } remove { } }

        public AuthFailure LastFailure => AuthFailure.None;

        public TestDatabase Db { get; } = new();

        public SqliteCloudStorage Backup { get; private set; }

        /// <summary>
        /// Computers start with the same account and so share one cloud copy until a test assigns
        /// another.
        /// </summary>
        public AuthData AuthData { get; set; } = new("ann", AuthenticationSystem.Google);

        public bool IsDownloadBroken { get; set; }

        /// <summary>Whether an upload fails, which the cloud service answers with false.</summary>
        public bool IsUploadBroken { get; set; }

        /// <summary>Runs while an upload is under way.</summary>
        public Action? WhileUploading { get; set; }

        /// <summary>
        /// Worked out at each call from the current account, for example "ann." followed by the
        /// database name. The cloud methods use this path and ignore the one they are given.
        /// </summary>
        public string CloudCopy => _cloud[$"{AuthData.UserID}.{Config.DbPath}"];

        /// <summary>What the cloud-backup check does; true when it would ask the player.</summary>
        public bool Check()
        {
            // Save runs only when nothing waits, so a copy that the player has not yet answered
            // for is not overwritten.
            var isWaiting = _loop.Run(Backup.Load());
            if (!isWaiting)
                _loop.Run(Backup.Save());

            return isWaiting;
        }

        /// <summary>
        /// The order matters: Overwrite puts the chosen copy in place after the old connection has
        /// closed and before the new one opens. With the file open, the swap would pull it from
        /// under SQLite.
        /// </summary>
        public void Restart()
        {
            Backup.Dispose();
            Db.Restart(open: false);
            Backup = NewBackup();
            Backup.Overwrite();
            Db.Open();
        }

        public Task<bool> Auth(AuthenticationSystem system) => throw new NotSupportedException();

        public void Logout(AuthenticationSystem system)
        {
            var account = AuthData;
            // The account changes before the event is raised, so handlers see the default account
            // in AuthData and get the one that left as the argument.
            AuthData = AuthData.CreateDefault(system);
            OnAuthLogout?.Invoke(account);
        }

        public async Task<bool> DownloadCloudFileAsync(string localPath, string cloudFilePath)
        {
            await Wait.NextFrame();
            if (!File.Exists(CloudCopy))
                return false;

            // Copying without overwrite throws if the local file exists, so the caller must give a
            // new name. The simulated failure comes after the copy, as a dropped connection leaves
            // a file behind.
            File.Copy(CloudCopy, localPath);
            return IsDownloadBroken ? throw new IOException("The connection dropped.") : true;
        }

        public async Task<bool> SaveLocalFileToCloudAsync(string localPath, string cloudFilePath)
        {
            await Wait.NextFrame();
            // Runs before the failure test, so a test can act during uploads that fail as well as
            // those that succeed.
            WhileUploading?.Invoke();
            if (IsUploadBroken)
                return false;

            File.Copy(localPath, CloudCopy, overwrite: true);
            return true;
        }

        public async Task<bool> DeleteCloudFileAsync(string cloudFilePath)
        {
            await Wait.NextFrame();
            File.Delete(CloudCopy);
            return true;
        }

        public void Dispose() => Db.Dispose();

        private SqliteCloudStorage NewBackup() => new(this, Db.Manager, this, Db.Timers, Config, Db.Folders);
    }
}
