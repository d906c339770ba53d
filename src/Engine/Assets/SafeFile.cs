using System.Text;
using SDL;
using static SDL.SDL3;

namespace Brindlecove.Engine.Assets;

public static unsafe class SafeFile
{
    /// <summary>Ends the name of a writer's copy beside its file, <c>name.id.part</c>.</summary>
    public const string PartExtension = ".part";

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

    /// <summary>
    /// Reads a regular file of at most <paramref name="maxBytes"/>. Whatever else may lie at a path that others can write to is
    /// refused unopened: a pipe would hold the reader until someone writes, a device or a huge file would fill the memory.
    /// </summary>
    /// <exception cref="FileNotFoundException">Nothing is there.</exception>
    /// <exception cref="InvalidDataException">It is not a regular file, or is longer.</exception>
    public static byte[] ReadSmall(string path, int maxBytes)
    {
        SDL_PathInfo info;
        if (!SDL_GetPathInfo(path, &info))
            throw new FileNotFoundException($"{path} is missing.");
        if (info.type != SDL_PathType.SDL_PATHTYPE_FILE)
            throw new InvalidDataException($"{path} is not a regular file.");
        if (info.size > (ulong)maxBytes)
            throw new InvalidDataException($"{path} is longer than {maxBytes} bytes.");

        // It may have been swapped for another since it was looked at, so no more than that is read in any case.
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, bufferSize: 1);
        var bytes = new byte[maxBytes + 1];
        var length = file.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
        return length <= maxBytes ? bytes[..length] : throw new InvalidDataException($"{path} is longer than {maxBytes} bytes.");
    }
}
