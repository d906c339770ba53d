namespace Brindlecove.Tellmoor.Play.RandomPlay;

/// <summary>What random play did and how far it got.</summary>
public sealed class Tally
{
    public Dictionary<string, int> Moves { get; } = [];

    /// <summary>For each class of view, after how many moves one was on the screen.</summary>
    public Dictionary<string, int> Views { get; } = [];

    /// <summary>The analytics events that the game sent.</summary>
    public Dictionary<string, int> Events { get; } = [];

    public Dictionary<string, int> Totals { get; } = [];

    /// <summary>The seeds that failed, by number.</summary>
    public Dictionary<string, int> FailedSeeds { get; } = [];

    /// <summary>Kind, name and count, with tabs between them.</summary>
    public IEnumerable<string> Lines =>
        [.. Of("total", Totals), .. Of("move", Moves), .. Of("view", Views), .. Of("event", Events), .. Of("failed", FailedSeeds)];

    private static IEnumerable<string> Of(string kind, Dictionary<string, int> counts) =>
        counts.Select(count => $"{kind}\t{count.Key}\t{count.Value}");
}

internal static class CountExtensions
{
    public static void Note(this Dictionary<string, int> counts, string name, int times = 1) =>
        counts[name] = counts.GetValueOrDefault(name) + times;
}
