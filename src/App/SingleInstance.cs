using System.Text;
using Brindlecove.Shared;
using Brindlecove.Tellmoor.SQLite;

namespace Brindlecove.Tellmoor.App;

/// <summary>
/// Keeps two processes from sharing a database. The first holds an flock on the data folder for as long as it runs, which the kernel
/// releases however that process ends; a later one leaves its link in a file there and exits. The lock file beside it stands in where
/// folders take no lock. Where neither can be trusted, a later one also exits when a database in the folder is held by another
/// process's open file description lock, <see cref="DatabaseLock"/>; elsewhere such a database is the same file as one of another
/// folder's, as through a hard link, and <see cref="FindSaveInUse"/> tells of it. The lock file is the game's own: whatever else stands at
/// its name, a link or a FIFO, is logged and replaced, never followed or waited on.
/// </summary>
public sealed class SingleInstance : IDisposable
{
    private const string LockName = "running.lock";
    private const float PollSeconds = 0.2f;

    private readonly FolderLock _folder;
    private readonly FileStream _lock;
    private readonly FolderRoot _data;
    private readonly string _request;

    private SingleInstance(FolderLock folder, FileStream held, FolderRoot data, string request) =>
        (_folder, _lock, _data, _request) = (folder, held, data, request);

    /// <summary>Null when the game is already running on that folder.</summary>
    /// <exception cref="LaunchException">The folder cannot be made, or its lock file cannot be written.</exception>
    public static SingleInstance? Claim(string dataFolder)
    {
        var folders = new GameFolders(dataFolder);
        var (data, request) = (folders.Root, folders.SecondStartLink);
        FolderLock? folder = null;
        try
        {
            data.CreateFolder("");

            // The lock file can be deleted while it is held; the folder's lock cannot be undone.
            if ((folder = FolderLock.Take(dataFolder)) is null)
                return null;

            var held = OpenLock(data);

            // On Windows the lock file cannot be deleted while it is open, so it is as sure as the folder's lock.
            var isSure = folder.IsHeld || OperatingSystem.IsWindows();
            if (!isSure && FindHeldSave(data) is not null)
            {
                held.Dispose();
                folder.Dispose();
                return null;
            }

            // One that is there now was meant for a game that closed before it looked.
            data.Delete(request, "a later start's link that was meant for a game that has closed");
            return new SingleInstance(folder, held, data, request);
        }
        // Where the folder's own lock holds, no game runs here, and a lock file that cannot be opened is one that cannot be written.
        catch (IOException e) when (e is not FileRefusedException && data.HoldsFile(LockName) && folder is { IsHeld: false })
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
    public string? FindSaveInUse() => FindHeldSave(_data);

    /// <exception cref="LaunchException">The folder has no room for the link.</exception>
    public static void HandOver(string dataFolder, string? link)
    {
        try
        {
            var folders = new GameFolders(dataFolder);
            folders.Root.WriteText(folders.SecondStartLink, link ?? "", SafeFile.PartExtension);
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
            if (_data.Stat(_request) is null)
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

    private static string? FindHeldSave(FolderRoot data) => data.List()
        .Where(entry => entry is { Kind: FolderRoot.EntryKind.File } && entry.Name.EndsWith(".db", StringComparison.Ordinal))
        .Where(entry => DatabaseLock.IsHeldElsewhere(data, entry.Name))
        .Select(entry => data.Resolve(entry.Name, allowsHardLinks: true))
        .FirstOrDefault();

    /// <summary>Opens the lock file, replacing a link, a FIFO, a device or a socket that stands at its name by a file.</summary>
    private static FileStream OpenLock(FolderRoot data)
    {
        try
        {
            return data.OpenExclusive(LockName);
        }
        catch (FileRefusedException refused) when (refused.Why != "is a folder")
        {
            data.Delete(LockName, $"the lock file {refused.Why}, and is replaced by a file of the game's own");
            return data.OpenExclusive(LockName);
        }
    }

    /// <summary>Runs off the main thread, so it logs nothing itself.</summary>
    /// <returns>Whether the request was moved aside, and so is gone after this one look, whatever it held.</returns>
    private (string? Link, string? Complaint, bool IsTaken) TakeRequest()
    {
        // Moved aside first, so that one written meanwhile is not deleted unread. The name is new each time, of the kind of a writer's
        // copy: nothing that stands in the folder can be in its way, and the start-up's sweep deletes one left by a crash.
        var taken = $"{_request}.{Guid.NewGuid():N}{SafeFile.PartExtension}";
        try
        {
            _data.Move(_request, taken);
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
            return (Encoding.UTF8.GetString(_data.Read(taken, LinkActivation.LongestLink)), null, true);
        }
        catch (FileRefusedException error)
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

    private void TryDelete(string name)
    {
        try
        {
            _data.Delete(name, "a later start's link, once read");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The next one that is moved here takes its place.
        }
    }
}
