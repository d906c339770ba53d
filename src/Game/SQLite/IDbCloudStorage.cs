namespace Brindlecove.Tellmoor.SQLite;

/// <summary>Backs the database up to the signed-in player's cloud and restores it from there. Failures are logged, never thrown.</summary>
public interface IDbCloudStorage
{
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
