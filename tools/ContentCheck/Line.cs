/*
 * Answers questions about a line's tags by splitting each tag at its first colon.
 */
namespace Brindlecove.Tellmoor.ContentCheck;

/// <summary>A line or a choice as the ink runtime gives it.</summary>
internal sealed record Line(string Text, IReadOnlyList<string> Tags)
{
    public int? Number => Integer("line");

    public bool Has(string key) => Values(key).Any();

    /// <summary>
    /// "emoji:x:5" gives "x:5", and a bare "end" gives an empty value, so Has still finds it.
    /// </summary>
    public IEnumerable<string> Values(string key) =>
        Tags.Select(tag => tag.Split(':', 2)).Where(parts => parts[0] == key).Select(parts => parts.ElementAtOrDefault(1) ?? "");

    public int? Integer(string key) => int.TryParse(Values(key).LastOrDefault(), out var value) ? value : null;

    public override string ToString() => $"\"{Text}\"";
}
