using System.Runtime;
using Brindlecove.Tellmoor.Utils;

namespace Brindlecove.Tellmoor.App;

/// <summary>
/// The runtime's multi-core JIT profile, for the ReadyToRun build of Windows and macOS. Its image leaves to the JIT the framework's
/// generic code that it cannot see being made for the game's types, above all the async state machines' boxes over shared results,
/// which a returning start meets as its main screen and first tabs are built. The runtime writes down what it compiled as the game
/// ends, and on the next start compiles the same on a thread of its own from the first moment, so that the main thread finds it
/// compiled. The native build compiles nothing as it plays, and there the runtime keeps no profile.
/// </summary>
/// <remarks>
/// The runtime opens the profile by its path, following whatever it finds there, both at the start and as the process ends. So what
/// stands at the profile's place is checked before the one and cleared before the other: a link, a FIFO, another's hard link or a file
/// too long for a profile is deleted, and a link in place of the cache folder is replaced by a folder, so that the runtime writes a
/// file of its own in the cache folder and nowhere else.
/// </remarks>
public static class JitProfile
{
    public const string FileName = "Startup.jitprofile";

    /// <summary>A profile is some 100 KB; one far longer is none that the runtime wrote.</summary>
    private const long MaxBytes = 4 << 20;

    /// <summary>Compiles what the last game in this folder compiled, and writes down what this one does. Call once, before the game starts.</summary>
    public static void Start(GameFolders folders)
    {
        // A profile can be made again, as a download can be fetched again. Without one the game only starts as it did before.
        var cache = folders.Root.Below(GameFolders.CacheName);
        try
        {
            var folder = cache.ResolveFolder();
            if (!IsOwn(cache))
                return;
            ProfileOptimization.SetProfileRoot(folder);
            ProfileOptimization.StartProfile(FileName);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            GameLog.Warning($"The runtime's profile is not used: {error.Message}");
        }
    }

    /// <summary>
    /// Clears the profile's place for the runtime, which writes the profile anew as the process ends. Call as the game ends, when
    /// <see cref="Start"/> was called.
    /// </summary>
    public static void Stop(GameFolders folders)
    {
        var cache = folders.Root.Below(GameFolders.CacheName);
        try
        {
            cache.CreateFolder("");
            cache.Delete(FileName, "the runtime writes its profile anew as the game ends");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            GameLog.Warning($"The runtime's profile may not be written: {error.Message}");
        }
    }

    /// <summary>Whether the profile's place holds nothing, or a profile that the runtime can read; what else is there is deleted.</summary>
    private static bool IsOwn(FolderRoot cache)
    {
        try
        {
            if (cache.Stat(FileName) is not { } entry)
                return true;
            if (entry.Links > 1)
                throw new IOException($"{cache.PathOf(FileName)} has {entry.Links} hard links.");
            cache.Read(FileName, MaxBytes);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            GameLog.Warning($"The runtime's profile is not used: {error.Message}");
        }

        try
        {
            cache.Delete(FileName, "it is no profile that the runtime wrote");
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
