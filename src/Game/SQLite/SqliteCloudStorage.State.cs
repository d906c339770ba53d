namespace Brindlecove.Tellmoor.SQLite;

// The restore state lives in small files beside the database, because it must outlast the database's replacement.
public sealed partial class SqliteCloudStorage
{
    public abstract record CloudRestoreState
    {
        /// <summary>The account cannot use the cloud. Derived from the account, never stored.</summary>
        public sealed record NotLoggedIn : CloudRestoreState;

        /// <summary>The account's cloud copy has not been looked at yet.</summary>
        public sealed record Initial : CloudRestoreState;

        /// <summary>The cloud copy was applied, discarded or absent. Only in this state do backups run.</summary>
        public sealed record IdleReady : CloudRestoreState;

        /// <summary>A copy, named within the data folder, waits for the player's decision.</summary>
        public sealed record Downloaded(string TemporaryFileName) : CloudRestoreState;

        /// <summary>The player chose the copy; it replaces the database at the next start.</summary>
        public sealed record Overwrite(string TemporaryFileName) : CloudRestoreState;

        /// <summary>This account logged out, and stays so until another one has signed in and logged out.</summary>
        public sealed record LoggedOut(string UserId) : CloudRestoreState;
    }

    public CloudRestoreState LoadState()
    {
        var path = PendingCopy();
        if (_stateFiles.GetFlag(PlayerPrefsName.OverwriteState))
            return new CloudRestoreState.Overwrite(path);

        var account = _auth.AuthData;
        if (!account.IsAuth())
            return new CloudRestoreState.NotLoggedIn();

        if (_stateFiles.GetString(PlayerPrefsName.LastAuthUserID) is { Length: > 0 } lastUserId && lastUserId == account.UserID)
            return new CloudRestoreState.LoggedOut(lastUserId);

        if (account.System is AuthenticationSystem.None or AuthenticationSystem.Guest or AuthenticationSystem.Telegram)
            return new CloudRestoreState.NotLoggedIn();

        return path.Length > 0 && _folders.Root.HoldsFile(path) ? new CloudRestoreState.Downloaded(path)
            : _stateFiles.GetFlag(PlayerPrefsName.RestoreStateHandled) ? new CloudRestoreState.IdleReady()
            : new CloudRestoreState.Initial();
    }

    private void SaveState(CloudRestoreState state)
    {
        if (state is CloudRestoreState.LoggedOut(var userId))
            _stateFiles.SetString(PlayerPrefsName.LastAuthUserID, userId);

        _stateFiles.SetFlag(PlayerPrefsName.RestoreStateHandled, state is CloudRestoreState.IdleReady);
        _stateFiles.SetFlag(PlayerPrefsName.OverwriteState, state is CloudRestoreState.Overwrite);
        _stateFiles.SetString(PlayerPrefsName.TemporaryFile, state switch
        {
            CloudRestoreState.Downloaded(var path) => path,
            CloudRestoreState.Overwrite(var path) => path,
            _ => "",
        });
    }

    private void Logout(AuthData authData)
    {
        TryDeletePendingRestoreTempFile();
        SaveState(new CloudRestoreState.LoggedOut(authData.UserID));

        // What was reported were the backups of the account that has gone.
        ForgetReports();
    }

    private void TryDeletePendingRestoreTempFile()
    {
        if (PendingCopy() is { Length: > 0 } copy)
            DatabaseCopies.Delete(_folders.Root, copy, "the cloud copy that waited for the player's choice is given up");
    }

    /// <summary>
    /// The name of the downloaded copy that the state names; none when it names no copy that the download makes. Earlier versions
    /// stored the copy's whole path in the data folder, which is read as its name; any other path or name is refused and logged, as
    /// whoever wrote it may mean another's file.
    /// </summary>
    private string PendingCopy()
    {
        var stored = _stateFiles.GetString(PlayerPrefsName.TemporaryFile).Trim();
        var name = Path.IsPathFullyQualified(stored) && IsDataFolder(Path.GetDirectoryName(stored)) ? Path.GetFileName(stored) : stored;
        if (name.Length == 0 || (FolderRoot.IsBareName(name) && DatabaseCopies.CopyOf(name, DownloadSuffix) == name))
            return name;

        if (_refusedState != stored)
            LogError($"The cloud storage's state names {stored}, which is no copy of its own in the data folder; it is not used", this);
        _refusedState = stored;
        return "";
    }

    private bool IsDataFolder(string? folder) =>
        folder is not null && Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) == Path.TrimEndingDirectorySeparator(Path.GetFullPath(_folders.Data));

    private static class PlayerPrefsName
    {
        public const string RestoreStateHandled = "IsLoadDatabase";
        public const string OverwriteState = "Overwrite";
        public const string TemporaryFile = "TemporaryFile";
        public const string LastAuthUserID = "LastAuthUserID";
    }

    /// <summary>One text file for each key. A missing or unreadable file reads as empty, or false.</summary>
    private sealed class StateFiles(FolderRoot root, RenamedFiles files)
    {
        public string GetString(string key) => DispensableFile.ReadText(root, GetFileName(key)) ?? "";

        public bool GetFlag(string key) => GetString(key).Trim() == "1";

        public void SetString(string key, string value) => DispensableFile.WriteText(root, GetFileName(key), value);

        public void SetFlag(string key, bool value) => SetString(key, value ? "1" : "0");

        private string GetFileName(string key) => files.NameOf(key + ".SqliteCloudStorage");
    }
}
