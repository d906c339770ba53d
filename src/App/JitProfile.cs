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
        ProfileOptimization.SetProfileRoot(folders.Cache);
        ProfileOptimization.StartProfile(FileName);
    }
}
