namespace Brindlecove.Engine.Video;

/// <summary>
/// Finds the ffmpeg that decodes the videos. A published game carries its own beside itself, which comes before any on the path, so
/// that the build it was tried with is the one that plays.
/// </summary>
public static class FfmpegProgram
{
    private const UnixFileMode Runnable = UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;

    /// <summary>
    /// Where macOS's package managers install programs (Homebrew on Apple silicon, then on Intel, then MacPorts). A program started
    /// from the Finder gets only the system's own path, without them.
    /// </summary>
    private static readonly string[] MacInstallFolders = ["/opt/homebrew/bin", "/usr/local/bin", "/opt/local/bin"];

    public static string FileName { get; } = OperatingSystem.IsWindows() ? "ffmpeg.exe" : "ffmpeg";

    /// <summary>The game's own folder first, then the path, then on macOS the package managers' folders.</summary>
    public static string Find() =>
        Find(AppContext.BaseDirectory, Environment.GetEnvironmentVariable("PATH"), OperatingSystem.IsMacOS() ? MacInstallFolders : []);

    /// <param name="searchPath">Folders in the form of the PATH variable.</param>
    /// <param name="installFolders">Folders looked in after the path.</param>
    /// <returns>The program's full path, or its bare name when there is none, so that starting it fails as "not found".</returns>
    public static string Find(string programFolder, string? searchPath, IEnumerable<string> installFolders)
    {
        var folders = (searchPath ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        foreach (var folder in folders.Prepend(programFolder).Concat(installFolders))
        {
            var candidate = Path.Combine(folder, FileName);
            if (IsProgram(candidate))
                return Path.GetFullPath(candidate);
        }

        return FileName;
    }

    private static bool IsProgram(string path) =>
        File.Exists(path) && (OperatingSystem.IsWindows() || (File.GetUnixFileMode(path) & Runnable) != 0);
}
