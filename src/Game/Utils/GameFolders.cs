namespace Brindlecove.Tellmoor.Utils;

/// <summary>Where one installation of the game keeps its files. Whoever writes into a folder creates it first.</summary>
/// <param name="Data">The player's progress: the database, cached story scripts and small state files.</param>
public sealed record GameFolders(string Data)
{
    /// <summary>Downloads, which can be fetched again.</summary>
    public string Cache => Path.Combine(Data, "Cache");

    /// <summary>Files that are of no use once the operation that made them has ended.</summary>
    public string Temporary => Path.Combine(Data, "Temp");
}
