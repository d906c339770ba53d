using Brindlecove.Tellmoor.SQLite;
using Brindlecove.Tellmoor.SQLite.Repositories;
using SQLite;
using static Brindlecove.Tellmoor.SQLite.SqliteCloudStorage;

namespace Brindlecove.Tellmoor.Tests.SQLite;

public sealed class CloudBackupTests : IDisposable
{
    private const int Period = 3600;

    private readonly TestLoop _loop = new();
    private readonly TempFolder _cloud = new();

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
        Assert.False(home.Check());
        var uploaded = File.ReadAllBytes(home.CloudCopy);

        Assert.True(away.Check());
        Assert.True(away.Check());
        away.Backup.ApplyDownloadedDb();
        away.Db.Manager.Close();
        File.WriteAllText(away.Db.FilePath + "-journal", "left over");
        away.Restart();

        Assert.Equal(77, away.Db.Player.GetGems());
        Assert.False(away.Check());
        Assert.Equal(uploaded, File.ReadAllBytes(away.CloudCopy));

        _loop.Clock.Advance(TimeSpan.FromSeconds(Period));
        away.Db.Player.SetGems(78);
        away.Check();
        Assert.NotEqual(uploaded, File.ReadAllBytes(away.CloudCopy));
        away.Db.Manager.Close();
        Assert.Equal([away.Db.FilePath], Directory.GetFiles(away.Db.Folders.Data, "*.db*", SearchOption.AllDirectories));
    }

    [Fact]
    public void A_restored_file_rests_a_whole_period_however_old_the_copy_is()
    {
        using var home = NewComputer(gems: 77);
        using var away = NewComputer(gems: 5);
        home.Check();
        _loop.Clock.Advance(TimeSpan.FromDays(1));

        away.Check();
        away.Backup.ApplyDownloadedDb();
        away.Restart();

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

        Assert.False(away.Check());

        _loop.ExpectError("Error loading BD: ");
        Assert.Equal(uploaded, File.ReadAllBytes(home.CloudCopy));
        Assert.Empty(Directory.GetFiles(away.Db.Folders.Data, "*_cloud_restore.db"));
        away.IsDownloadBroken = false;
        Assert.True(away.Check());
    }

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
        Assert.Equal(new CloudRestoreState.Initial(), away.Backup.LoadState());
    }

    [Fact]
    public void A_file_that_another_program_reads_is_backed_up_with_its_last_commits_and_stays_usable()
    {
        using var home = NewComputer(gems: 77);
        using var reader = new SQLiteConnection(home.Db.FilePath);
        reader.QueryScalars<string>("SELECT Name FROM Settings");

        home.Check();

        using var copy = new SQLiteConnection(home.CloudCopy);
        Assert.Equal("77", copy.ExecuteScalar<string>("SELECT Value FROM Settings WHERE Name = ?", PlayerRepository.GemsKey));
        home.Db.Player.SetGems(78);
        Assert.True(home.Db.Manager.Commit());
    }

    [Fact]
    public void The_last_backup_is_reported_done_or_failed_with_its_next_try_until_the_account_signs_out()
    {
        using var home = NewComputer(gems: 77);
        Assert.Null(home.Backup.LastBackup);

        home.IsUploadBroken = true;
        var (failed, failedBy) = (Clock.Now, Check(home));
        var report = home.Backup.LastBackup!;
        Assert.False(report.IsDone);
        Assert.InRange(report.At, failed, failedBy);
        Assert.InRange(report.NextTry!.Value, failed.AddSeconds(Period), failedBy.AddSeconds(Period));

        _loop.Clock.Advance(TimeSpan.FromSeconds(Period));
        home.IsUploadBroken = false;
        var (done, doneBy) = (Clock.Now, Check(home));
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
        var (begun, uploading) = (Clock.Now, Clock.Now);
        home.WhileUploading = () =>
        {
            uploading = Clock.Now;
            _loop.Clock.Advance(TimeSpan.FromDays(365));
        };

        home.Check();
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
        away.Check();

        _loop.Run(away.Backup.Delete());
        away.Backup.ApplyDownloadedDb();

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
        var signedOutMeanwhile = shared.Backup.Load();
        shared.Logout(AuthenticationSystem.Google);
        _loop.Run(signedOutMeanwhile);
        Assert.False(shared.Check());
        Assert.Equal(new CloudRestoreState.NotLoggedIn(), shared.Backup.LoadState());

        shared.AuthData = new("guest", AuthenticationSystem.Guest);
        Assert.Equal(new CloudRestoreState.NotLoggedIn(), shared.Backup.LoadState());
        shared.AuthData = ann;
        Assert.Equal(new CloudRestoreState.LoggedOut("ann"), shared.Backup.LoadState());
        shared.AuthData = bob.AuthData;
        Assert.True(shared.Check());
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

        public AuthData AuthData { get; set; } = new("ann", AuthenticationSystem.Google);

        public bool IsDownloadBroken { get; set; }

        /// <summary>Whether an upload fails, which the cloud service answers with false.</summary>
        public bool IsUploadBroken { get; set; }

        /// <summary>Runs while an upload is under way.</summary>
        public Action? WhileUploading { get; set; }

        public string CloudCopy => _cloud[$"{AuthData.UserID}.{Config.DbPath}"];

        /// <summary>What the cloud-backup check does; true when it would ask the player.</summary>
        public bool Check()
        {
            var isWaiting = _loop.Run(Backup.Load());
            if (!isWaiting)
                _loop.Run(Backup.Save());

            return isWaiting;
        }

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
            AuthData = AuthData.CreateDefault(system);
            OnAuthLogout?.Invoke(account);
        }

        public async Task<bool> DownloadCloudFileAsync(string localPath, string cloudFilePath)
        {
            await Wait.NextFrame();
            if (!File.Exists(CloudCopy))
                return false;

            File.Copy(CloudCopy, localPath);
            return IsDownloadBroken ? throw new IOException("The connection dropped.") : true;
        }

        public async Task<bool> SaveLocalFileToCloudAsync(string localPath, string cloudFilePath)
        {
            await Wait.NextFrame();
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
