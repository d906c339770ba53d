using System.Runtime.InteropServices;
using System.Text;

namespace Brindlecove.Platform.Local;

/// <summary>
/// Files whose names are not UTF-8, which Linux allows and .NET cannot name: it reads such a name with U+FFFD in the place of each
/// bad byte, and that name opens, moves and deletes nothing. They are found and renamed here by their bytes. macOS and Windows keep
/// no such names.
/// </summary>
internal static class UndecodableNames
{
    // Of glibc's struct dirent on 64-bit systems, x64 and arm64 alike.
    private const int NameOffset = 19;

    private static readonly UTF8Encoding Strict = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>
    /// Renames each file in the folder whose name is not UTF-8 and ends in <paramref name="ending"/> to that name with each bad byte
    /// written as %XX and <paramref name="suffix"/> added.
    /// </summary>
    /// <returns>The name of each file renamed, with its bad bytes as %XX, without the suffix.</returns>
    /// <exception cref="IOException">The folder cannot be read, or a file cannot be renamed.</exception>
    public static List<string> Rename(string folder, string ending, string suffix)
    {
        var renamed = new List<string>();
        if (!OperatingSystem.IsLinux())
            return renamed;

        var folderBytes = Encoding.UTF8.GetBytes(folder);
        foreach (var name in List(folder))
        {
            if (IsUtf8(name) || !name.AsSpan().EndsWith(Encoding.UTF8.GetBytes(ending)))
                continue;

            var readable = Escape(name);
            if (Native.Rename(PathOf(folderBytes, name), PathOf(folderBytes, Encoding.UTF8.GetBytes(readable + suffix))) != 0)
                throw new IOException($"Cannot rename {Path.Combine(folder, readable)}: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");
            renamed.Add(readable);
        }

        return renamed;
    }

    /// <summary>Each bad byte as %XX, the rest as it is.</summary>
    public static string Escape(ReadOnlySpan<byte> name)
    {
        var text = new StringBuilder(name.Length);
        while (!name.IsEmpty)
        {
            var status = Rune.DecodeFromUtf8(name, out var rune, out var used);
            if (status == System.Buffers.OperationStatus.Done)
                text.Append(rune.ToString());
            else
            {
                foreach (var bad in name[..used])
                    text.Append('%').Append(bad.ToString("X2", System.Globalization.CultureInfo.InvariantCulture));
            }
            name = name[used..];
        }

        return text.ToString();
    }

    private static bool IsUtf8(byte[] name)
    {
        try
        {
            Strict.GetCharCount(name);
            return true;
        }
        catch (DecoderFallbackException)
        {
            return false;
        }
    }

    private static byte[] PathOf(byte[] folder, ReadOnlySpan<byte> name) => [.. folder, (byte)'/', .. name, 0];

    private static List<byte[]> List(string folder)
    {
        var directory = Native.OpenDirectory([.. Encoding.UTF8.GetBytes(folder), 0]);
        if (directory == IntPtr.Zero)
            throw new IOException($"Cannot list {folder}: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");

        var names = new List<byte[]>();
        try
        {
            for (var entry = Native.ReadDirectory(directory); entry != IntPtr.Zero; entry = Native.ReadDirectory(directory))
            {
                names.Add(ReadName(entry + NameOffset));
            }
        }
        finally
        {
            _ = Native.CloseDirectory(directory);
        }

        return names;
    }

    private static byte[] ReadName(IntPtr name)
    {
        var length = 0;
        while (Marshal.ReadByte(name, length) != 0)
            length++;
        var bytes = new byte[length];
        Marshal.Copy(name, bytes, 0, length);
        return bytes;
    }

    private static class Native
    {
        [DllImport("libc", EntryPoint = "opendir", SetLastError = true)]
        public static extern IntPtr OpenDirectory(byte[] path);

        [DllImport("libc", EntryPoint = "readdir", SetLastError = true)]
        public static extern IntPtr ReadDirectory(IntPtr directory);

        [DllImport("libc", EntryPoint = "closedir")]
        public static extern int CloseDirectory(IntPtr directory);

        [DllImport("libc", EntryPoint = "rename", SetLastError = true)]
        public static extern int Rename(byte[] from, byte[] to);
    }
}
