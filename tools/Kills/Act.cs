using Brindlecove.Tellmoor.Kills.Acts;

namespace Brindlecove.Tellmoor.Kills;

/// <summary>A stretch of play. It can be taken up at any point, and always comes to the same end.</summary>
internal abstract class Act
{
    public static IReadOnlyList<Act> All { get; } =
        [new Chatting(), new Dating(), new FirstStart(), new Buying(), new BackingUp(), new Restoring()];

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

    public virtual List<string> Outcome(Computer computer) => Computer.Progress(computer.Database);

    /// <summary>Throws when the outcomes differ in a way that harms the player; otherwise gives a remark on any difference.</summary>
    public virtual string? Compare(List<string> expected, List<string> actual) => expected.SequenceEqual(actual)
        ? null
        : throw new TestFailure($"Expected [{Listed(expected.Except(actual))}] but found [{Listed(actual.Except(expected))}]");

    /// <summary>Plays from the launch to where the kills begin.</summary>
    protected virtual void Approach(Driver game) => game.ReachFirstScene();

    protected abstract void Play(Driver game, Computer computer);

    protected static IEnumerable<string> CloudProgress(Computer computer) =>
        Computer.Progress(computer.CloudCopy ?? throw new TestFailure("The cloud copy is gone.")).Select(line => $"In the cloud: {line}");

    private static string Listed(IEnumerable<string> lines) => string.Join("; ", lines);
}
