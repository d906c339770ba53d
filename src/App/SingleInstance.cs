using Brindlecove.Tellmoor.SQLite;

namespace Brindlecove.Tellmoor.App;

/// <summary>
/// Keeps two processes from sharing a database. The first holds a lock on the data folder, which the system frees however that
/// process ends; a later one leaves its link in a file there and exits. The lock file can be deleted, so a later one also exits when a
/// database in the folder is held by another process's <see cref="DatabaseLock"/>.
/// </summary>
public sealed class SingleInstance : IDisposable
{
    private const string LockName = "running.lock";
    private const string RequestName = "second-start.txt";
    private const float PollSeconds = 0.2f;

    private readonly FileStream _lock;
    private readonly string _request;

    private SingleInstance(FileStream held, string request) => (_lock, _request) = (held, request);

    /// <summary>Null when the game is already running on that folder.</summary>
    /// <exception cref="LaunchException">The lock file cannot be written.</exception>
    public static SingleInstance? Claim(string dataFolder)
    {
        var (lockPath, request) = (Path.Combine(dataFolder, LockName), Path.Combine(dataFolder, RequestName));
        try
        {
            var held = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            if (Directory.EnumerateFiles(dataFolder, "*.db").Any(DatabaseLock.IsHeldElsewhere))
            {
                held.Dispose();
                return null;
            }

            // One that is there now was meant for a game that closed before it looked.
            File.Delete(request);
            return new SingleInstance(held, request);
        }
        catch (IOException) when (File.Exists(lockPath))
        {
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"Cannot use the folder '{dataFolder}': {error.Message}");
        }
    }

    /// <exception cref="LaunchException">The folder has no room for the link.</exception>
    public static void HandOver(string dataFolder, string? link)
    {
        try
        {
            SafeFile.WriteText(Path.Combine(dataFolder, RequestName), link ?? "");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"The game is already running, and cannot be reached: {error.Message}");
        }
    }

    /// <summary>Reports each later start, with its link if it had one, for as long as the loop runs.</summary>
    public async Task Listen(Action<string?> onSecondStart)
    {
        while (true)
        {
            await Wait.Seconds(PollSeconds);
            if (TakeRequest() is { } link)
                onSecondStart.SafeInvoke(link == "" ? null : link);
        }
    }

    public void Dispose() => _lock.Dispose();

    private string? TakeRequest()
    {
        if (!File.Exists(_request))
            return null;

        try
        {
            // Moved aside first, so that one written meanwhile is not deleted unread.
            var taken = _request + ".taken";
            File.Move(_request, taken, overwrite: true);
            var link = File.ReadAllText(taken);
            File.Delete(taken);
            return link;
        }
        catch (IOException error)
        {
            LogWarning($"Cannot read a second start's link: {error.Message}", this);
            return null;
        }
    }
}
