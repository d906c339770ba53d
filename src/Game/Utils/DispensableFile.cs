namespace Brindlecove.Tellmoor.Utils;

/// <summary>Files that the game can go on without: a failure of the disk is logged and goes no further.</summary>
internal static class DispensableFile
{
    /// <summary>Null when the file is missing or unreadable.</summary>
    public static string? ReadText(string path)
    {
        string? text = null;
        Attempt(() => text = File.Exists(path) ? File.ReadAllText(path) : null);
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
