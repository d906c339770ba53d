using System.Text;
using Brindlecove.Shared;

namespace Brindlecove.Engine.Assets;

public static class SafeFile
{
    /// <summary>Ends the name of a writer's copy beside its file, <c>name.id.part</c>.</summary>
    public const string PartExtension = ".part";

    /// <summary>Writes UTF-8 without a byte-order mark.</summary>
    public static void WriteText(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Writes beside <paramref name="path"/> and renames, so that nobody ever reads half a file: as the root of the file's folder
    /// writes, for a file that lies in no folder of the game's, such as the content that a tool or a test puts in place.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var full = Path.GetFullPath(path);
        new FolderRoot(Path.GetDirectoryName(full)!, _ => { }).Write(Path.GetFileName(full), bytes, PartExtension);
    }

    /// <summary>
    /// Reads a regular file of at most <paramref name="maxBytes"/>. Whatever else may lie at a path that others can write to is
    /// refused: a FIFO would hold the reader until someone writes, a device or a huge file would fill the memory.
    /// </summary>
    /// <exception cref="FileNotFoundException">Nothing is there.</exception>
    /// <exception cref="InvalidDataException">It is not a regular file, or is longer; the message says which.</exception>
    public static byte[] ReadSmall(string path, int maxBytes)
    {
        try
        {
            return Read(path, maxBytes);
        }
        catch (FileRefusedException refused)
        {
            throw new InvalidDataException(refused.Message, refused);
        }
    }

    /// <summary>
    /// Reads a regular file of at most <paramref name="maxBytes"/>. Whatever else may lie at a path that others can write to is
    /// refused: a FIFO would hold the reader until someone writes, a device or a huge file would fill the memory.
    /// </summary>
    /// <param name="followsLinks">Whether a link at the path is read as the file that it points to, or refused.</param>
    /// <exception cref="FileNotFoundException">Nothing is there.</exception>
    /// <exception cref="IOException">It is not a regular file, or is longer, or cannot be read; the message says which.</exception>
    public static byte[] Read(string path, long maxBytes, bool followsLinks = true) =>
        PlacedFile.Read(path, new FileKind(maxBytes, followsLinks));

    /// <summary>Reads a regular file as UTF-8 text, as <see cref="Read"/> does.</summary>
    public static string ReadText(string path, long maxBytes) => Encoding.UTF8.GetString(Read(path, maxBytes)).TrimStart('\uFEFF');

    /// <summary>Opens a regular file of at most <paramref name="maxBytes"/> as a stream, for what is too large to be read whole.</summary>
    /// <inheritdoc cref="Read" path="/exception"/>
    public static FileStream OpenRead(string path, long maxBytes) => PlacedFile.OpenRead(path, new FileKind(maxBytes));
}
