namespace Brindlecove.Tellmoor.Utils;

/// <summary>
/// Files that the game can go on without, named within the data folder and reached through its root: a failure of the disk is logged
/// and goes no further.
/// </summary>
internal static class DispensableFile
{
    // Far above a cached story script or a stored state; what is longer, or is not a regular file, is refused and logged.
    private const long MaxTextBytes = 64 << 20;

    /// <summary>Null when the file is missing, unreadable, or not a regular file.</summary>
    public static string? ReadText(FolderRoot root, string name)
    {
        string? text = null;
        Attempt(() =>
        {
            try
            {
                text = root.ReadText(name, MaxTextBytes);
            }
            catch (IOException e) when (e is FileNotFoundException or DirectoryNotFoundException)
            {
            }
        });
        return text;
    }

    public static void WriteText(FolderRoot root, string name, string text) => Attempt(() => root.WriteText(name, text, SafeFile.PartExtension));

    /// <summary>Renames, unless something stands at the target already, which is logged as a failure is.</summary>
    public static void Move(FolderRoot root, string name, string target) => Attempt(() =>
    {
        if (root.Stat(target) is not null)
            throw new IOException($"{root.PathOf(target)} is there already; {root.PathOf(name)} stays.");
        root.Move(name, target);
    });

    public static void Delete(FolderRoot root, string name, string why) => Attempt(() => root.Delete(name, why));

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
