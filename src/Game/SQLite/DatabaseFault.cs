namespace Brindlecove.Tellmoor.SQLite;

/// <summary>Why the player's progress cannot be kept.</summary>
public enum DatabaseFault
{
    Damaged,
    ReadOnly,
    DiskFull,
    Locked,

    /// <summary>The file or its folder was deleted, moved or replaced while the game wrote it.</summary>
    Gone,

    /// <summary>The system refuses the file without saying why. A disk with no room at all often looks like this.</summary>
    Unusable,
}
