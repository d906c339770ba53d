using System.Text.RegularExpressions;

namespace Brindlecove.Tellmoor.Utils;

/// <summary>
/// Files of one kind that their writer writes beside their place, as <c>name.id.ending</c> with the 32 hex digits of the copy's own
/// id, and then renames over it: a writer cut off before the rename leaves its copy there.
/// </summary>
/// <param name="Folder">Where they lie within the data folder, "" for the data folder itself; none of them in a folder below it.</param>
/// <param name="Names">A regular expression of their own names.</param>
/// <param name="CopyEnding">The ending of their writer's copies.</param>
public sealed record RenamedFiles(string Folder, string Names, string CopyEnding)
{
    /// <summary>The name within the data folder of the file of that name.</summary>
    /// <exception cref="ArgumentException">No file of this kind has that name.</exception>
    public string NameOf(string name) => Holds(name)
        ? Folder.Length == 0 ? name : $"{Folder}/{name}"
        : throw new ArgumentException($"'{name}' is no name of these files: {Names}", nameof(name));

    /// <summary>Whether a file of this kind has that name.</summary>
    public bool Holds(string fileName) => Regex.IsMatch(fileName, $"^(?:{Names})$", RegexOptions.CultureInvariant);

    /// <summary>Whether that is the name of a copy of one of these files that its writer has not renamed yet.</summary>
    public bool HoldsCopy(string fileName) =>
        Regex.IsMatch(fileName, $"^(?:{Names})\\.[0-9a-f]{{32}}{Regex.Escape(CopyEnding)}$", RegexOptions.CultureInvariant);
}
