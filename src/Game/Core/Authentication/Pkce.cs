using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace Brindlecove.Tellmoor.Core.Authentication;

/// <summary>Proof Key for Code Exchange, by the S256 method of RFC 7636.</summary>
public static class Pkce
{
    private const string StateCharacters = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789_-";

    /// <param name="size">The number of random bytes behind the verifier.</param>
    public static (string Challenge, string Verifier) Generate(int size)
    {
        var verifier = Base64UrlEncode(RandomNumberGenerator.GetBytes(size));
        return (Base64UrlEncode(SHA256.HashData(Encoding.UTF8.GetBytes(verifier))), verifier);
    }

    public static string Base64UrlEncode(ReadOnlySpan<byte> bytes) => Base64Url.EncodeToString(bytes);

    public static string GenerateRandomState(int length) => RandomNumberGenerator.GetString(StateCharacters, length);
}
