using System.Text;
using Brindlecove.Shared;
using Brindlecove.Tellmoor.SQLite;

namespace Brindlecove.Tellmoor.App;

/// <summary>
/// Keeps two processes from sharing a database. The first holds an flock on the data folder for as long as it runs, which the kernel
/// releases however that process ends; a later one leaves its link in a file there and exits. The lock file beside it stands in where
/// folders take no lock. Where neither can be trusted, a later one also exits when a database in the folder is held by another
/// process's open file description lock, <see cref="DatabaseLock"/>; elsewhere such a database is the same file as one of another
/// folder's, as through a hard link, and <see cref="FindSaveInUse"/> tells of it.
/// </summary>
public sealed class SingleInstance : IDisposable
{
    private const string LockName = "running.lock";
    private const float PollSeconds = 0.2f;

    private readonly FolderLock _folder;
    private readonly FileStream _lock;
    private readonly string _dataFolder;
    private readonly string _request;

    private SingleInstance(FolderLock folder, FileStream held, string dataFolder, string request) =>
        (_folder, _lock, _dataFolder, _request) = (folder, held, dataFolder, request);

    /// <summary>Null when the game is already running on that folder.</summary>
    /// <exception cref="LaunchException">The folder cannot be made, or its lock file cannot be written.</exception>
    public static SingleInstance? Claim(string dataFolder)
    {
        var (lockPath, request) = (Path.Combine(dataFolder, LockName), new GameFolders(dataFolder).SecondStartLink);
        FolderLock? folder = null;
        try
        {
            Directory.CreateDirectory(dataFolder);

            // The lock file can be deleted while it is held; the folder's lock cannot be undone.
            if ((folder = FolderLock.Take(dataFolder)) is null)
                return null;

            var held = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);

            // On Windows the lock file cannot be deleted while it is open, so it is as sure as the folder's lock.
            var isSure = folder.IsHeld || OperatingSystem.IsWindows();
            if (!isSure && FindHeldSave(dataFolder) is not null)
            {
                held.Dispose();
                folder.Dispose();
                return null;
            }

            // One that is there now was meant for a game that closed before it looked.
            File.Delete(request);
            return new SingleInstance(folder, held, dataFolder, request);
        }
        // Where the folder's own lock holds, no game runs here, and a lock file that cannot be opened is one that cannot be written.
        catch (IOException) when (File.Exists(lockPath) && folder is { IsHeld: false })
        {
            folder.Dispose();
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            folder?.Dispose();
            throw new LaunchException($"Cannot use the folder '{dataFolder}': {error.Message}");
        }
    }

    /// <summary>
    /// A saved game in this folder that another game holds, which can only be one that plays on another folder with the same file.
    /// Called while this game has no database open.
    /// </summary>
    public string? FindSaveInUse() => FindHeldSave(_dataFolder);

    /// <exception cref="LaunchException">The folder has no room for the link.</exception>
    public static void HandOver(string dataFolder, string? link)
    {
        try
        {
            SafeFile.WriteText(new GameFolders(dataFolder).SecondStartLink, link ?? "");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"The game is already running, and cannot be reached: {error.Message}");
        }
    }

    /// <summary>
    /// Reports each later start, with its link if it had one, for as long as the loop runs. A request that cannot be taken is
    /// complained of once while that lasts; one that is not a link, once a minute at most.
    /// </summary>
    public async Task Listen(Action<string?> onSecondStart)
    {
        var cannotTake = LogThrottle.WhileItLasts(line => LogWarning(line, this));
        var ignored = LogThrottle.Flood(line => LogWarning(line, this), GameLoop.Current.Clock, 1, TimeSpan.FromMinutes(1), "links ignored");
        while (true)
        {
            await Wait.Seconds(PollSeconds);
            ignored.Flush();
            if (!File.Exists(_request))
                continue;

            // Anyone can put anything in the folder, and a frame must not wait for what that is.
            var (link, complaint, isTaken) = await Background.Run(TakeRequest);
            if (isTaken)
                cannotTake.End();
            if (complaint is not null)
                (isTaken ? ignored : cannotTake).Write(complaint);
            if (link is not null)
                onSecondStart.SafeInvoke(link == "" ? null : link);
        }
    }

    public void Dispose()
    {
        _lock.Dispose();
        _folder.Dispose();
    }

    private static string? FindHeldSave(string dataFolder) => Directory.EnumerateFiles(dataFolder, "*.db").FirstOrDefault(DatabaseLock.IsHeldElsewhere);

    /// <summary>Runs off the main thread, so it logs nothing itself.</summary>
    /// <returns>Whether the request was moved aside, and so is gone after this one look, whatever it held.</returns>
    private (string? Link, string? Complaint, bool IsTaken) TakeRequest()
    {
        // Moved aside first, so that one written meanwhile is not deleted unread. The name is new each time, of the kind of a writer's
        // copy: nothing that stands in the folder can be in its way, and the start-up's sweep deletes one left by a crash.
        var taken = $"{_request}.{Guid.NewGuid():N}{SafeFile.PartExtension}";
        try
        {
            File.Move(_request, taken);
        }
        catch (FileNotFoundException)
        {
            return (null, null, false);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return (null, $"Cannot take a second start's link: {error.Message}", false);
        }

        try
        {
            return (Encoding.UTF8.GetString(SafeFile.ReadSmall(taken, LinkActivation.LongestLink)), null, true);
        }
        catch (InvalidDataException error)
        {
            return (null, $"A second start's link was ignored: {error.Message}", true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return (null, $"Cannot read a second start's link: {error.Message}", true);
        }
        finally
        {
            TryDelete(taken);
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The next one that is moved here takes its place.
        }
    }
}
