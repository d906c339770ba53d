/*
 * Tells whether a text is exactly one emoji by looking it up in a frozen set, read once from an
 * embedded resource.
 */
using System.Collections.Frozen;

namespace Brindlecove.Tellmoor.Utils;

public static class EmojiText
{
    private const string VariationSelector = "\uFE0F";

    private static readonly FrozenSet<string> Sequences = ReadSequences();

    /// <summary>Whether the whole text is one emoji of Unicode Emoji 13.1, with or without its variation selectors.</summary>
    public static bool IsSingle(string text) => Sequences.Contains(text.Replace(VariationSelector, ""));

    private static FrozenSet<string> ReadSequences()
    {
        using var reader = new StreamReader(typeof(EmojiText).Assembly.GetManifestResourceStream("EmojiSequences.txt")!);
        // Sequences are parted by single spaces and lines by a bare \n. They must be listed
        // without U+FE0F, because IsSingle strips it before the lookup.
        return reader.ReadToEnd()
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Where(line => !line.StartsWith("//", StringComparison.Ordinal))
            .SelectMany(line => line.Split(' '))
            .ToFrozenSet();
    }
}
