using System.Security.Cryptography;

namespace Brindlecove.Engine.Assets;

/// <summary>One file of the content: its path, the groups it belongs to, its size in bytes and its SHA-256.</summary>
public sealed record CatalogEntry(string Key, IReadOnlyList<string> Labels, long Size, string Hash)
{
    /// <summary>A catalog comes from outside: only an entry that passes this may be turned into a path or an address.</summary>
    internal bool IsWellFormed => IsValidKey(Key) && Size >= 0 && IsHash(Hash);

    /// <summary>Whether the text is a SHA-256 as the catalog writes one, the name of a file in the cache.</summary>
    internal static bool IsHash(string text) => text.Length == 64 && text.All(char.IsAsciiHexDigitLower);

    public static string HashOf(ReadOnlySpan<byte> data) => Convert.ToHexStringLower(SHA256.HashData(data));

    /// <summary>A key is a relative path that stays inside its folder and needs no escaping.</summary>
    public static bool IsValidKey(string key) =>
        key.Split('/').All(name => name is [not '.', ..] && name.All(letter => char.IsLetterOrDigit(letter) || "._-@+".Contains(letter)));
}
