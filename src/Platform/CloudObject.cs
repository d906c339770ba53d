using System.Buffers;

namespace Brindlecove.Platform;

/// <summary>The name of a file in one user's folder of a bucket. No instance names anything outside that folder.</summary>
public sealed class CloudObject
{
    private static readonly SearchValues<char> Reserved = SearchValues.Create("/\\:*?\"<>|");

    /// <exception cref="ArgumentException">The folder is not exactly one level, or the path leaves it.</exception>
    public CloudObject(string bucket, string folder, string path)
    {
        Bucket = bucket;
        Levels = [folder, .. path.Split('/')];
        if (!Levels.All(IsLevel))
            throw new ArgumentException($"'{path}' in the folder '{folder}' is not the name of a cloud file.");
    }

    public string Bucket { get; }

    public IReadOnlyList<string> Levels { get; }

    // Dots and blanks alone are refused, not just "." and "..": Windows trims both from the end of a name.
    private static bool IsLevel(string name) =>
        name.Trim('.', ' ').Length > 0 && !name.ContainsAny(Reserved) && !name.Any(char.IsControl);
}
