namespace Brindlecove.Engine.Assets;

public static class SafeFile
{
    /// <summary>Writes beside <paramref name="path"/> and renames, so that nobody ever reads half a file.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var part = $"{path}.{Guid.NewGuid():N}{Transfer.PartExtension}";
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
}
