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
public static class JitProfile
{
    public const string FileName = "Startup.jitprofile";

    /// <summary>A profile is some 100 KB; one far longer is none that the runtime wrote.</summary>
    private const long MaxBytes = 4 << 20;

    /// <summary>Compiles what the last game in this folder compiled, and writes down what this one does. Call once, before the game starts.</summary>
    public static void Start(GameFolders folders)
    {
        // A profile can be made again, as a download can be fetched again. Without one the game only starts as it did before.
        try
        {
            Directory.CreateDirectory(folders.Cache);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return;
        }
        if (!IsOwn(Path.Combine(folders.Cache, FileName)))
            return;
        ProfileOptimization.SetProfileRoot(folders.Cache);
        ProfileOptimization.StartProfile(FileName);
    }

    /// <summary>
    /// Whether the profile's place holds nothing or a profile that the runtime can read: the runtime opens it as it is, so a link, a
    /// FIFO or a file too long for one, which another program put there, is taken away first, and the game starts without one.
    /// </summary>
    private static bool IsOwn(string path)
    {
        try
        {
            if (Path.Exists(path) || new FileInfo(path).LinkTarget is not null)
                SafeFile.Read(path, MaxBytes, followsLinks: false);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            GameLog.Warning($"The runtime's profile is not used: {error.Message}");
        }

        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
