namespace Brindlecove.Tellmoor.Kills;

/// <param name="State">What the kill left on the disk, to tell how widely the kills are spread.</param>
/// <param name="Remark">A harmless trace of the kill.</param>
internal sealed record Verdict(string State, string? Remark = null, string? Fault = null);

/// <summary>
/// Puts one act through kills. After each, the game is started again and the act played to its end: the outcome must be that of a run
/// that nobody disturbed. A doubled or lost message shows in it, and so does a price that had to be paid twice.
/// </summary>
internal sealed class Trial : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly Act _act;
    private readonly Computer _start;
    private readonly List<string> _outcome;
    private readonly (int Frames, int FileChanges) _length;
    private int _copies;

    public Trial(Act act)
    {
        _act = act;
        _start = new Computer(Directory.CreateDirectory(_folder["start"]).FullName);
        act.Prepare(_start);

        var computer = FreshComputer();
        using (var odometer = new Odometer(computer))
        {
            act.Run(computer, Act.StartTime, _ => odometer.CountFrame());
            _length = (odometer.Frames, odometer.FileChanges);
        }

        _outcome = act.Outcome(computer);
    }

    /// <summary>Most frames write nothing, so three kills in four strike on a change to a file, in the midst of the writing.</summary>
    public Verdict KillAndCheck(int number)
    {
        var onFile = number % 4 != 3;
        while (true)
        {
            var moment = 1 + Random.Shared.Next(onFile ? _length.FileChanges : _length.Frames);
            var computer = FreshComputer();
            if (Victim.Kill(_act, computer, count => (onFile ? count.FileChanges : count.Frames) >= moment) is { } time)
                return Check(computer, time, $"at {(onFile ? "file change" : "frame")} {moment}");
        }
    }

    public void Dispose() => _folder.Dispose();

    private static void CheckIntegrity(Computer computer)
    {
        foreach (var database in new[] { computer.Database, computer.CloudCopy }.OfType<string>().Where(File.Exists))
        {
            if (Computer.Query(database, "PRAGMA integrity_check") is not ["ok"] and var findings)
                throw new TestFailure($"{database} is damaged: {string.Join("; ", findings)}");
        }
    }

    private static string StateOf(Computer computer) => string.Join(' ', Directory
        .EnumerateFiles(computer.Root, "*", SearchOption.AllDirectories)
        .Where(Odometer.Matters)
        .Select(file => $"{Path.GetExtension(file)}:{new FileInfo(file).Length}")
        .Order());

    private Computer FreshComputer() => _start.CopyTo(Directory.CreateDirectory(_folder[$"{++_copies}"]).FullName);

    private Verdict Check(Computer computer, DateTimeOffset time, string where)
    {
        var state = StateOf(computer);

        // Looking at a database mends it, and the game is to find it as the kill left it.
        var remains = computer.CopyTo(computer.Root + "-remains");
        try
        {
            CheckIntegrity(computer.CopyTo(computer.Root + "-examined"));
            _act.Run(computer, time.AddSeconds(1));
            CheckIntegrity(computer);
            return new Verdict(state, _act.Compare(_outcome, _act.Outcome(computer)));
        }
        catch (Exception error)
        {
            var kept = remains.CopyTo(Path.Combine(Repository.Root, "artifacts", "kills", $"{_act.Name}-{Guid.NewGuid():N}"));
            return new Verdict(state, Fault: $"{where}, which left {kept.Root}: {error.Message}");
        }
    }
}
