using SQLite;

namespace Brindlecove.Tellmoor.SQLite;

/// <inheritdoc cref="IDbCloudStorage"/>
public sealed partial class SqliteCloudStorage : IDbCloudStorage, IDisposable
{
    public const string DbBackupTime = "DbBackupTime";

    // When the last backup reached the cloud, and when the last one failed.
    private const string BackupDoneTime = "DbBackupDoneTime";
    private const string BackupFailedTime = "DbBackupFailedTime";

    // When the backup under way began. One that is there while none is under way was cut off, as by a kill, and is made again.
    private const string BackupBegunTime = "DbBackupBegunTime";

    private const string DownloadSuffix = "_cloud_restore.db";
    private const string BackupSuffix = "_backup.db";

    private readonly ICloudStorageService _cloudStorageService;
    private readonly SQLiteManager _sqLiteManager;
    private readonly IUserAuthentication _auth;
    private readonly ITimerService _timerService;
    private readonly AppConfig _appConfig;
    private readonly GameFolders _folders;
    private readonly StateFiles _stateFiles;
    private string? _refusedState;
    private readonly BackupsUnderWay _underWay = GameLoop.Current.Local<BackupsUnderWay>();

    public SqliteCloudStorage(
        ICloudStorageService cloudStorageService,
        SQLiteManager sqLiteManager,
        IUserAuthentication auth,
        ITimerService timerService,
        AppConfig appConfig,
        GameFolders folders)
    {
        _cloudStorageService = cloudStorageService;
        _sqLiteManager = sqLiteManager;
        _auth = auth;
        _timerService = timerService;
        _appConfig = appConfig;
        _folders = folders;
        _stateFiles = new StateFiles(folders.Root, folders.CloudStorageState);
        _auth.OnAuthLogout += Logout;
    }

    public void Dispose()
    {
        _auth.OnAuthLogout -= Logout;
        _sqLiteManager.DbOpen -= OnRestoredDbOpen;
    }

    public event Action? BackupEnded;

    public BackupReport? LastBackup
    {
        get
        {
            var (done, failed) = ReadReports();
            if (failed is { } lost && !(done > lost))
                return new BackupReport(lost, IsDone: false, NextTry: _timerService.GetTimer(DbBackupTime));

            return done is { } at ? new BackupReport(at, IsDone: true, NextTry: null) : null;
        }
    }

    // The cloud copy's download, a backup and a deletion are the game's once begun: a screen that a link replaces meanwhile must not
    // leave one half-way, with its file or its state behind.
    public Task<bool> Load() => Lifetime.Unowned.Run(LoadUnowned);

    public Task Save() => Lifetime.Unowned.Run(SaveUnowned);

    public Task Delete() => Lifetime.Unowned.Run(DeleteUnowned);

    private async Task<bool> LoadUnowned()
    {
        if (LoadState() is CloudRestoreState.NotLoggedIn or CloudRestoreState.IdleReady or CloudRestoreState.LoggedOut)
            return false;

        var userId = _auth.AuthData.UserID;
        var download = DatabaseCopies.NameOf(DownloadSuffix);
        var isWaiting = false;
        try
        {
            // Only a cloud that is known to hold no copy may lead to uploads; any other failure throws, and the next check tries again.
            var exists = await _cloudStorageService.DownloadCloudFileAsync(_folders.Root.Resolve(download), _appConfig.DbPath);
            if (_auth.AuthData.UserID == userId)
            {
                TryDeletePendingRestoreTempFile();
                SaveState(exists ? new CloudRestoreState.Downloaded(download) : new CloudRestoreState.IdleReady());
                isWaiting = exists;
            }
        }
        catch (Exception e) when (!Lifetime.IsEnd(e))
        {
            LogError($"Error loading BD: {e}", this);
        }

        if (!isWaiting)
            DatabaseCopies.Delete(_folders.Root, download, "the cloud copy is not kept");

        return isWaiting;
    }

    public async Task<bool?> IsDownloadedDbSound()
    {
        if (LoadState() is not CloudRestoreState.Downloaded(var path) downloaded)
            return null;

        var fault = await Background.Run(() => FindFault(path));
        if (!downloaded.Equals(LoadState()))
            return null;

        if (fault is not null)
            LogError(fault, this);

        return fault is null;
    }

    public void ApplyDownloadedDb()
    {
        var state = LoadState();
        if (state is CloudRestoreState.Downloaded(var path))
        {
            SaveState(new CloudRestoreState.Overwrite(path));
        }
        else
        {
            LogError($"Invalid state:  {state}", this);
        }
    }

    public void Overwrite()
    {
        DeleteLeftovers();
        if (LoadState() is not CloudRestoreState.Overwrite(var path))
        {
            ForgetStateOfLostDatabase();
            return;
        }

        try
        {
            if (FindFault(path) is { } fault)
            {
                LogError(fault, this);
            }
            else
            {
                _sqLiteManager.Close();
                // Before the replacement, so that a kill between the two leaves the choice pending and this done again.
                ChatDataExtensions.DeleteAllStoryJsonFiles(_folders);
                DatabaseFile.Replace(_folders.Root, _appConfig.DbPath, path);
                SaveState(new CloudRestoreState.IdleReady());
                _sqLiteManager.DbOpen += OnRestoredDbOpen;
                return;
            }
        }
        catch (Exception e) when (!Lifetime.IsEnd(e))
        {
            LogException(e);
        }

        TryDeletePendingRestoreTempFile();
        SaveState(new CloudRestoreState.Initial());
    }

    private async Task SaveUnowned()
    {
        var backup = $"{GameFolders.TemporaryName}/{DatabaseCopies.NameOf(BackupSuffix)}";
        var userId = _auth.AuthData.UserID;
        if (ConfirmSaving() is not { } period)
            return;

        _underWay.Count++;
        bool? isDone = false;
        try
        {
            // SQLite copies what the last frames committed through a connection of its own, and the game plays on meanwhile.
            await Background.Run(() => Copy(backup));
            isDone = await UploadIfSound(_folders.Root.Resolve(backup), userId);
        }
        catch (Exception e) when (!Lifetime.IsEnd(e))
        {
            LogException(e);
        }
        finally
        {
            _underWay.Count--;
        }

        DatabaseCopies.Delete(_folders.Root, backup, "the backup has ended");
        // A restart meanwhile has closed this run's database; the new run knows nothing of this backup, and makes it again.
        if (!_sqLiteManager.IsOpen)
            return;

        _timerService.ResetTimer(BackupBegunTime);
        if (isDone is { } done && _auth.AuthData.UserID == userId)
            Report(done, period);
    }

    private async Task DeleteUnowned()
    {
        try
        {
            TryDeletePendingRestoreTempFile();
            SaveState(new CloudRestoreState.IdleReady());
            await _cloudStorageService.DeleteCloudFileAsync(_appConfig.DbPath);
        }
        catch (Exception e) when (!Lifetime.IsEnd(e))
        {
            LogException(e);
        }
    }

    // A copy that would not start a game is as damaged as one whose pages are.
    private string? FindFault(string name)
    {
        if (name.Length == 0)
            return "Temporary file path is empty";
        if (!_folders.Root.HoldsFile(name))
            return $"Temporary file not found {_folders.Root.PathOf(name)}";

        var copy = _folders.Root.Resolve(name);
        return !DatabaseFile.IsSound(copy) ? $"The cloud copy {copy} is not a sound database; the local one stays"
            : SavedGameTrial.FindFault(name, _folders) is { } fault
                ? $"The cloud copy {copy} cannot be played ({fault}); the local one stays"
                : null;
    }

    /// <summary>Deletes the copies, whole or half-written, that a killed game had no time to delete.</summary>
    /// <remarks>Only the names that these copies' writers give are deleted, each logged; whatever else lies there is another's.</remarks>
    private void DeleteLeftovers()
    {
        var pending = PendingCopy();
        var root = _folders.Root;
        foreach (var (folder, suffixes) in new[] { ("", new[] { DownloadSuffix }), ($"{GameFolders.TemporaryName}/", [BackupSuffix, SavedGameTrial.Suffix]) })
        {
            try
            {
                var leftovers = root.List(folder.Length == 0 ? "" : folder[..^1])
                    .Where(entry => entry.Kind == FolderRoot.EntryKind.File)
                    .Select(entry => DatabaseCopies.CopyOf(entry.Name, suffixes))
                    .OfType<string>()
                    .Where(copy => copy != pending || folder.Length > 0)
                    .Distinct();
                foreach (var copy in leftovers.ToList())
                    DatabaseCopies.Delete(root, folder + copy, "a copy that a game which was cut off left");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                LogException(e);
            }
        }
    }

    // The new game that takes a lost database's place has not seen the cloud copy, and must not be uploaded over it.
    private void ForgetStateOfLostDatabase()
    {
        var isLost = _folders.Root.Stat(_appConfig.DbPath) is not { Kind: FolderRoot.EntryKind.File, Length: > 0 };
        if (isLost && _stateFiles.GetFlag(PlayerPrefsName.RestoreStateHandled))
            SaveState(new CloudRestoreState.Initial());
    }

    // The timer lives in the database, so the restored file can be given its period of rest only once it is open.
    private void OnRestoredDbOpen()
    {
        _sqLiteManager.DbOpen -= OnRestoredDbOpen;
        StartBackupPeriod();
    }

    // The reports are read against the period that ends here, so that one that a clock ahead wrote within it is told as such.
    private void StartBackupPeriod()
    {
        ReadReports();
        _timerService.SetTimer(DbBackupTime, _appConfig.SnapshotDbPeriodSecs);
    }

    /// <summary>
    /// The last backup's and the last failure's moments. A report is written after its attempt began the period, so it lies before
    /// the period's end even by a clock that was ahead; one further on is damage.
    /// </summary>
    private (DateTime? Done, DateTime? Failed) ReadReports()
    {
        var periodEnd = _timerService.GetTimer(DbBackupTime);
        return (_timerService.GetPastTime(BackupDoneTime, periodEnd), _timerService.GetPastTime(BackupFailedTime, periodEnd));
    }

    // The period starts before the attempt, so neither a failure nor a second caller repeats it early; only an attempt that was cut
    // off before it ended, whose game could not tell, is made again at once.
    /// <returns>The backup period that the attempt begins; null when no attempt is due.</returns>
    private BackupPeriod? ConfirmSaving()
    {
        var length = TimeSpan.FromSeconds(_appConfig.SnapshotDbPeriodSecs);
        if (LoadState() is not CloudRestoreState.IdleReady)
            return null;

        var isCutOff = _underWay.Count == 0 && _timerService.HasTimer(BackupBegunTime);
        if (!isCutOff && !_timerService.HasTimerExpired(DbBackupTime, length))
            return null;

        if (isCutOff)
            Log($"The backup begun at {_timerService.GetTimer(BackupBegunTime):O} was cut off before it ended, and is made again", this);
        StartBackupPeriod();
        var begun = Clock.Now;
        _timerService.SetTimer(BackupBegunTime, begun);
        return new BackupPeriod(begun, _timerService.GetTimer(DbBackupTime));
    }

    /// <summary>
    /// Copies the database, less the mark of the backup under way: the game that loads the copy has no backup under way, and would
    /// take the mark for one of its own that was cut off.
    /// </summary>
    private void Copy(string backup)
    {
        _folders.Root.CreateFolder(GameFolders.TemporaryName);
        var path = _folders.Root.Resolve(backup);
        DatabaseFile.Backup(_folders.Root.Resolve(_appConfig.DbPath), path);
        using var copy = new SQLiteConnection(path, SQLiteOpenFlags.ReadWrite | DatabaseFile.NoFollow);
        copy.Execute("DELETE FROM Settings WHERE Name = ?", BackupBegunTime);
    }

    /// <returns>Whether the copy reached the cloud; null when the player signed out or in as another meanwhile.</returns>
    private async Task<bool?> UploadIfSound(string backup, string userId)
    {
        if (!await Background.Run(() => DatabaseFile.IsSound(backup)))
        {
            LogError("The backup is not a sound database; the cloud copy stays", this);
            return false;
        }

        return _auth.AuthData.UserID == userId ? await _cloudStorageService.SaveLocalFileToCloudAsync(backup, _appConfig.DbPath) : null;
    }

    /// <summary>
    /// Tells when the attempt ended: now, if now lies within the period that the attempt began. A clock that moved while it was under
    /// way says nothing of when that was, so its beginning stands for it; reports are read against the period, and one beyond it
    /// would read as damage.
    /// </summary>
    private void Report(bool isDone, BackupPeriod period)
    {
        var now = Clock.Now;
        var at = now >= period.Begun && now <= period.End ? now : period.Begun;
        _timerService.SetTimer(isDone ? BackupDoneTime : BackupFailedTime, at);
        BackupEnded.SafeInvoke();
    }

    /// <param name="Begun">Local time.</param>
    /// <param name="End">Local time: when the next attempt is due.</param>
    private readonly record struct BackupPeriod(DateTime Begun, DateTime End);

    /// <summary>The backups that the games of one loop are making, which a later run on the same loop must not take for cut off.</summary>
    private sealed class BackupsUnderWay
    {
        public int Count;
    }

    private void ForgetReports()
    {
        _timerService.ResetTimer(BackupDoneTime);
        _timerService.ResetTimer(BackupFailedTime);
        BackupEnded.SafeInvoke();
    }
}
