using System.Text.RegularExpressions;
using Brindlecove.Tellmoor.Kills.Acts;

namespace Brindlecove.Tellmoor.Kills;

/// <summary>A stretch of play. It can be taken up at any point, and always comes to the same end.</summary>
internal abstract partial class Act
{
    public static IReadOnlyList<Act> All { get; } =
        [new Chatting(), new Dating(), new FirstStart(), new Upgrading(), new Buying(), new BackingUp(), new Restoring()];

    /// <summary>Later than anything that a preparation has done.</summary>
    public static DateTimeOffset StartTime { get; } = new ManualClock().UtcNow.AddMinutes(10);

    public string Name => GetType().Name;

    /// <summary>Makes the saved game that the act starts from.</summary>
    public virtual void Prepare(Computer computer) { }

    /// <summary>Launches the game on whatever the computer holds, plays the act to its end and closes the game.</summary>
    public void Run(Computer computer, DateTimeOffset now, Action<DateTimeOffset>? onFrame = null, FrameMarks? marks = null)
    {
        var setup = computer.Setup with { Clock = new ManualClock { UtcNow = now } };
        using var game = Driver.FirstLaunch(marks?.Watching(setup) ?? setup);
        marks?.Mark(game.Loop);
        Approach(game);
        game.Loop.FrameEnded += () => onFrame?.Invoke(game.Clock.UtcNow);
        Play(game, computer);
    }

    public virtual List<string> Outcome(Computer computer) => Everything.Of(computer);

    /// <summary>
    /// Throws when the outcomes differ in a way that harms the player; otherwise gives a remark on any difference, which names the
    /// kinds of difference that a kill may leave.
    /// </summary>
    public string? Compare(List<string> undisturbed, List<string> actual)
    {
        var (expected, settled, remark) = Settle(undisturbed, actual);
        if (expected.SequenceEqual(settled))
            return remark;

        var (missing, extra) = (expected.Except(settled).ToList(), settled.Except(expected).ToList());
        if (missing.Count == 0 && extra.Count == 0)
            throw new TestFailure($"The same lines came in another order or number: {Listed(expected)}\n    but found\n      {Listed(settled)}");

        var differences = missing.Concat(extra).Select(line => Field.Of(line).Key).Distinct()
            .Select(key => (Key: key, Expected: ValueOf(missing, key), Actual: ValueOf(extra, key)))
            .Select(it => (it.Key, it.Expected, it.Actual, Kind: Due.Of(this, it.Key, it.Expected, it.Actual)))
            .ToList();
        if (differences.Where(it => it.Kind is null).ToList() is { Count: > 0 } unexplained)
        {
            throw new TestFailure(
                $"Expected\n      {Listed(unexplained.Select(it => $"{it.Key}: {it.Expected ?? "nothing"}"))}"
                + $"\n    but found\n      {Listed(unexplained.Select(it => $"{it.Key}: {it.Actual ?? "nothing"}"))}");
        }

        return string.Join(", ", differences.Select(it => it.Kind).Append(remark).OfType<string>().Distinct().Order(StringComparer.Ordinal));
    }

    /// <summary>The kinds of difference that this act may leave after a kill, besides those of every act.</summary>
    public virtual string? Owes(string key, string? expected, string? actual) => null;

    /// <summary>Takes out of the outcome what the act may leave otherwise than an undisturbed run did, with a remark on it.</summary>
    protected virtual (List<string> Expected, List<string> Actual, string? Remark) Settle(List<string> expected, List<string> actual) =>
        (expected, actual, null);

    /// <summary>The player's and the installation's ids are drawn at random as a game's first start writes them, in any run.</summary>
    protected static (List<string> Expected, List<string> Actual, string? Remark) WithoutDrawnIds(List<string> expected, List<string> actual) =>
        ([.. expected.Select(line => Id().Replace(line, "an id"))], [.. actual.Select(line => Id().Replace(line, "an id"))], null);

    /// <summary>Plays from the launch to where the kills begin.</summary>
    protected virtual void Approach(Driver game) => game.ReachFirstScene();

    protected abstract void Play(Driver game, Computer computer);

    private static string? ValueOf(List<string> lines, string key) => lines.Select(Field.Of).Where(field => field.Key == key)
        .Select(field => field.Value).FirstOrDefault();

    private static string Listed(IEnumerable<string> lines) => string.Join("\n      ", lines);

    [GeneratedRegex("[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}")]
    private static partial Regex Id();
}
