namespace Brindlecove.Tellmoor.App.Startup;

/// <summary>
/// A folder of the game's own in the system's temporary folder, held by a flock for as long as the game that made it uses it. The
/// system frees a flock however its process ends, so a later start tells the folders of a game that has gone, which it deletes, from
/// those of one that still runs; a process id could not tell them apart, since a later process may have the same one.
/// </summary>
internal sealed class TemporaryFolder : IDisposable
{
    /// <summary>Of the folders in which a start rehearses, unseen, a new player's first minutes.</summary>
    public const string RehearsalPrefix = "tellmoor-rehearsal-";

    // A folder is made a moment before its flock is taken; one younger than this may be a running game's that holds none yet.
    private static readonly TimeSpan Youngest = TimeSpan.FromMinutes(1);

    private readonly DirectoryInfo _folder;
    private readonly FolderLock _held;

    private TemporaryFolder(DirectoryInfo folder, FolderLock held) => (_folder, _held) = (folder, held);

    public string FullName => _folder.FullName;

    public static TemporaryFolder Make(string prefix)
    {
        var folder = Directory.CreateTempSubdirectory(prefix);
        return new(folder, FolderLock.Take(folder.FullName) ?? throw new IOException($"{folder.FullName} is held by another process."));
    }

    /// <summary>
    /// Deletes the folders of that prefix whose game has gone. Where the system takes no flock of a folder, as on Windows, none is
    /// deleted: the system's own clearing of its temporary folder deletes them in the end. Runs off the main thread.
    /// </summary>
    /// <returns>How many were deleted.</returns>
    public static int DeleteLeftovers(string prefix)
    {
        var deleted = 0;
        foreach (var folder in new DirectoryInfo(Path.GetTempPath()).EnumerateDirectories(prefix + "*"))
        {
            if (DateTime.UtcNow - folder.LastWriteTimeUtc < Youngest)
                continue;

            using var probe = FolderLock.Take(folder.FullName);
            if (probe is { IsHeld: true } && TryDelete(folder))
                deleted++;
        }

        return deleted;
    }

    public void Dispose()
    {
        TryDelete(_folder);
        _held.Dispose();
    }

    private static bool TryDelete(DirectoryInfo folder)
    {
        try
        {
            folder.Delete(recursive: true);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A later start tries again.
            return false;
        }
    }
}
