namespace Brindlecove.Tellmoor.Utils;

/// <summary>Files that the game can go on without: a failure of the disk is logged and goes no further.</summary>
internal static class DispensableFile
{
    // Far above a cached story script or a stored state; what is longer, or is not a regular file, is refused and logged.
    private const long MaxTextBytes = 64 << 20;

    /// <summary>Null when the file is missing, unreadable, or not a regular file.</summary>
    public static string? ReadText(string path)
    {
        string? text = null;
        Attempt(() =>
        {
            try
            {
                text = SafeFile.ReadText(path, MaxTextBytes);
            }
            catch (IOException e) when (e is FileNotFoundException or DirectoryNotFoundException)
            {
            }
        });
        return text;
    }

    public static void WriteText(string path, string text) => Attempt(() => SafeFile.WriteText(path, text));

    public static void Move(string path, string target) => Attempt(() => File.Move(path, target));

    public static void Delete(string path)
    {
        if (File.Exists(path))
            Attempt(() => File.Delete(path));
    }

    private static void Attempt(Action work)
    {
        try
        {
            work();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LogException(e);
        }
    }
}
