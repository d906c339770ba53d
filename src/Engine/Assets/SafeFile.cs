using System.Text;

namespace Brindlecove.Engine.Assets;

public static class SafeFile
{
    internal const string PartExtension = ".part";

    /// <summary>Writes UTF-8 without a byte-order mark.</summary>
    public static void WriteText(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Writes beside <paramref name="path"/> and renames, so that nobody ever reads half a file.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var part = PlaceBeside(path);
        try
        {
            File.WriteAllBytes(part, bytes);
            File.Move(part, path, overwrite: true);
        }
        finally
        {
            File.Delete(part);
        }
    }

    /// <summary>Makes the file's folder, and gives a name in it that no other writer uses.</summary>
    internal static string PlaceBeside(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return $"{path}.{Guid.NewGuid():N}{PartExtension}";
    }
}
