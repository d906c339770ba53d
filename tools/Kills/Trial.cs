namespace Brindlecove.Tellmoor.Kills;

/// <param name="Chosen">How the moment was chosen: by the tool's count of frames or of file changes, or at a file system event.</param>
/// <param name="State">What the kill left on the disk, to tell how widely the kills are spread.</param>
/// <param name="Remark">A harmless trace of the kill.</param>
/// <param name="Committed">The mark of the last frame's commit that the victim saw made before the kill; 0 for none.</param>
/// <param name="LostCommit">Whether the fault is that the file lacks that commit.</param>
internal sealed record Verdict(string Chosen, string State, long Committed, string? Remark = null, string? Fault = null, bool LostCommit = false);

/// <summary>
/// Puts one act through kills. After each, the file must hold every frame's commit that the victim saw end, and the game is started
/// again and the act played to its end: the outcome must be that of a run that nobody disturbed. A doubled or lost message shows in
/// it, and so does a price that had to be paid twice.
/// </summary>
internal sealed class Trial : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly Act _act;
    private readonly bool _commitsFrames;
    private readonly Computer _start;
    private readonly List<string> _outcome;
    private readonly (int Frames, int FileChanges) _length;
    private readonly Dictionary<string, int> _events = [];
    private int _copies;

    /// <param name="commitsFrames">False for the tool's check of itself, in which the victims' frames do not commit.</param>
    public Trial(Act act, bool commitsFrames)
    {
        (_act, _commitsFrames) = (act, commitsFrames);
        _start = new Computer(Directory.CreateDirectory(_folder["start"]).FullName);
        act.Prepare(_start);

        var computer = FreshComputer();
        using (var odometer = new Odometer(computer))
        using (new Inotify(computer.Root, kind => Count(_events, kind)))
        {
            act.Run(computer, Act.StartTime, _ => odometer.CountFrame(), new FrameMarks(commitsFrames));
            _length = (odometer.Frames, odometer.FileChanges);
        }

        _outcome = act.Outcome(computer);
    }

    /// <summary>
    /// Most frames write nothing, so three kills in four strike on a change to a file, in the midst of the writing: two of them as
    /// the tool's watcher counts the changes, and one at the moment of an event that the file system reports, of a kind that an
    /// undisturbed run met (so a rare one, such as a rename, as often as a frequent one).
    /// </summary>
    public Verdict KillAndCheck(int number)
    {
        if (number % 4 == 0 && _events.Count > 0)
            return KillAtEvent();

        var onFile = number % 4 != 3;
        while (true)
        {
            var moment = 1 + Random.Shared.Next(onFile ? _length.FileChanges : _length.Frames);
            var computer = FreshComputer();
            if (Victim.Kill(_act, computer, _commitsFrames, count => (onFile ? count.FileChanges : count.Frames) >= moment) is { } told)
                return Check(computer, told, onFile ? "at a file change" : "at a frame", $"at {(onFile ? "file change" : "frame")} {moment}");
        }
    }

    public void Dispose() => _folder.Dispose();

    private static bool Count(Dictionary<string, int> events, string kind)
    {
        lock (events)
            events[kind] = events.GetValueOrDefault(kind) + 1;
        return false;
    }

    private Verdict KillAtEvent()
    {
        while (true)
        {
            var (kind, times) = _events.ElementAt(Random.Shared.Next(_events.Count));
            var moment = 1 + Random.Shared.Next(times);
            var met = 0;
            var computer = FreshComputer();
            // Told on the one thread that reads the events.
            if (Victim.Kill(_act, computer, _commitsFrames, _ => false, seen => seen == kind && ++met == moment) is { } told)
                return Check(computer, told, "at an event", $"at {kind} {moment}");
        }
    }

    private static void CheckCommits(Computer computer, long committed)
    {
        if (FrameMarks.InFile(computer.Database) is var kept && kept < committed)
            throw new LostCommit($"The commit of frame {committed}, which ended before the kill, is lost: the file holds frame {kept}'s.");
    }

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

    private Verdict Check(Computer computer, Remains told, string chosen, string where)
    {
        var state = StateOf(computer);

        // Looking at a database mends it, and the game is to find it as the kill left it.
        var remains = computer.CopyTo(computer.Root + "-remains");
        try
        {
            var examined = computer.CopyTo(computer.Root + "-examined");
            CheckIntegrity(examined);
            CheckCommits(examined, told.Committed);
            _act.Run(computer, told.Time.AddSeconds(1));
            CheckIntegrity(computer);
            return new Verdict(chosen, state, told.Committed, _act.Compare(_outcome, _act.Outcome(computer)));
        }
        catch (LostCommit lost) when (!_commitsFrames)
        {
            return new Verdict(chosen, state, told.Committed, Fault: $"{where}: {lost.Message}", LostCommit: true);
        }
        catch (Exception error)
        {
            var kept = remains.CopyTo(Path.Combine(Repository.Root, "artifacts", "kills", $"{_act.Name}-{Guid.NewGuid():N}"));
            var fault = $"{where}, which left {kept.Root}: {error.Message}";
            return new Verdict(chosen, state, told.Committed, Fault: fault, LostCommit: error is LostCommit);
        }
    }

    private sealed class LostCommit(string message) : Exception(message);
}
