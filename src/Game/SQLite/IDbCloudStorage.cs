namespace Brindlecove.Tellmoor.SQLite;

/// <summary>Backs the database up to the signed-in player's cloud and restores it from there. Failures are logged, never thrown.</summary>
public interface IDbCloudStorage
{
    /// <summary>Raised when a backup has reached the cloud or failed, and when the reports are forgotten at a sign-out.</summary>
    event Action? BackupEnded;

    /// <summary>What the last backup of the signed-in account did; null before the first.</summary>
    BackupReport? LastBackup { get; }

    /// <summary>Downloads the cloud copy, unless it was dealt with before; true when a copy now waits for the player's decision.</summary>
    Task<bool> Load();

    /// <summary>Whether the waiting copy is an undamaged database of this game.</summary>
    /// <returns>Null when no copy is waiting any more, as after a sign-out.</returns>
    Task<bool?> IsDownloadedDbSound();

    /// <summary>Accepts the waiting copy: it replaces the database at the next start.</summary>
    void ApplyDownloadedDb();

    /// <summary>Replaces the database by an accepted copy. Called at start-up, before the database is opened.</summary>
    void Overwrite();

    /// <summary>Backs the database up when the backup period has run out.</summary>
    Task Save();

    /// <summary>Discards the waiting copy and deletes the cloud copy.</summary>
    Task Delete();
}

/// <summary>A backup that reached the cloud, or one that failed and is tried again once the period has passed.</summary>
/// <param name="At">Local time.</param>
/// <param name="NextTry">For a failed one, the local time from which the next check tries again.</param>
public sealed record BackupReport(DateTime At, bool IsDone, DateTime? NextTry);
