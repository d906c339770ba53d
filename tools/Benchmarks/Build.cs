namespace Brindlecove.Tellmoor.Benchmarks;

/// <summary>
/// Which of the game's two builds these benchmarks stand for: the native one of Linux, or the ReadyToRun one of Windows and macOS.
/// Each is measured by benchmarks compiled the same way, and starts the game's program of the same build.
/// </summary>
internal static class Build
{
    public static bool IsNative { get; } =
        AppContext.TryGetSwitch("Brindlecove.Tellmoor.Benchmarks.IsNative", out var isNative) && isNative;

    public static string Name => IsNative ? "native" : "ReadyToRun";

    /// <summary>The folder under artifacts into which tools/benchmark.sh publishes the game's program of this build.</summary>
    public static string GameFolder => IsNative ? "app" : "app-readytorun";
}
