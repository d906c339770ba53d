using System.Text.RegularExpressions;

namespace Brindlecove.Tellmoor.Kills;

/// <summary>A line of an outcome: what it is of, and its value.</summary>
internal static class Field
{
    public static (string Key, string Value) Of(string line) =>
        line.IndexOf(": ", StringComparison.Ordinal) is var colon and >= 0 ? (line[..colon], line[(colon + 2)..]) : (line, "");
}

/// <summary>
/// What a game may legitimately change because it was killed and started again: a start after a kill is a start of its own. Any
/// other difference is a loss of progress, or a fault.
/// </summary>
internal static partial class Due
{
    /// <summary>The kind of due difference, or null when the difference is none of them.</summary>
    /// <param name="expected">The undisturbed run's value; null for none.</param>
    /// <param name="actual">The value after the kill; null for none.</param>
    public static string? Of(Act act, string key, string? expected, string? actual)
    {
        var inTheCloud = key.StartsWith(Everything.InTheCloud, StringComparison.Ordinal);
        var field = inTheCloud ? key[Everything.InTheCloud.Length..] : key;
        return field switch
        {
            "Settings GamingSessions Value" when IsOneMore(expected, actual) => "a start more",
            // The cloud copy is of the start that made the last backup: one that a kill cut off is made again by a later start, and
            // without the frames' commits each start takes its backup for one not yet made.
            "Settings GamingSessions Value" when inTheCloud && Number(actual) > Number(expected) => "a later start's backup",
            // Play is counted a whole minute at a time, from each start: a kill loses the minute under way, and a start more plays
            // its own way back to where the kill came.
            "Settings Brindlecove.Tellmoor.UI.PlayTime.PlayTime Value" when Differ(expected, actual) <= 60 => "a minute of play more or less",
            // Each start shows the next of the live-ops banners, and caches its video.
            _ when field.StartsWith("Settings LiveOps.", StringComparison.Ordinal) => "the live-ops banner of a start more",
            // The offers of a start are made at a start once their condition holds, as the good-start one once 50 gems are spent.
            _ when IsOfferMade(field, expected) => "an offer made at a start more",
            // An upload or a write of the shared tree that the kill cut off leaves its partial copy in the cloud folder, which the
            // writes of that file after it keep for an hour: on a folder shared over a network, the copy of another computer's write
            // under way looks alike.
            _ when expected is null && IsPartialCloudWrite(field) => "a cloud file's write that the kill cut off, kept for an hour",
            _ => act.Owes(key, expected, actual),
        };
    }

    private static bool IsPartialCloudWrite(string field) =>
        field.StartsWith("Cloud ", StringComparison.Ordinal) && PartialCloudWrite().IsMatch(Path.GetFileName(field["Cloud ".Length..]));

    [GeneratedRegex(@"^(tellmoor\.db|tree\.json)\.[0-9a-f]{32}\.tmp$")]
    private static partial Regex PartialCloudWrite();

    private static bool IsOneMore(string? expected, string? actual) => Number(actual) - Number(expected) == 1;

    private static long Differ(string? expected, string? actual) => Math.Abs(Number(actual) - Number(expected));

    /// <summary>A stored number, none as 0.</summary>
    private static long Number(string? value) => long.TryParse(value?.Trim('\''), out var number) ? number : 0;

    private static bool IsOfferMade(string field, string? expected) =>
        field.Split(' ') is ["Offer" or "OfferPaidStory", _, "IsShow" or "IsShowPopup" or "IsStartTimer" or "FinallyTime" or "Name" or "IsEnd"]
        && expected is null or "0";
}
