namespace Brindlecove.Tellmoor.SQLite;

/// <summary>Why the player's progress cannot be kept.</summary>
public enum DatabaseFault
{
    Damaged,
    ReadOnly,
    DiskFull,
    Locked,

    /// <summary>The system refuses the file without saying why. A disk with no room at all often looks like this.</summary>
    Unusable,
}
