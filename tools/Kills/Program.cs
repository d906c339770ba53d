/*
 * Picks a mode from the arguments: a victim that plays one act in a given folder, a run of kills,
 * or the self-check. The last two both go through Kill, which divides the kills among the acts,
 * gives each act a Trial of its own and gathers the verdicts that decide the exit code. Acts may
 * run side by side, while the kills of one act follow one another on its Trial. Arguments that fit
 * no mode print the usage and exit with 2.
 */
namespace Brindlecove.Tellmoor.Kills;

/// <summary>
/// Kills the playing game at random moments and checks that nothing is lost. The argument is the number of kills; with
/// <see cref="SelfCheck"/> first, the victims' frames do not commit, and the kills must find that out.
/// </summary>
internal static class Program
{
    public const string SelfCheck = "self-check";

    private const int DefaultKills = 200;
    private const int ProcessesAtOnce = 2;

    private static int Main(string[] arguments)
    {
        switch (arguments)
        {
            case [Victim.Command, var act, var folder, .. var switches]:
                var commitsFrames = !switches.Contains(Victim.WithoutFrameCommits);
                Victim.Live(Act.All.Single(known => known.Name == act), new Computer(folder), commitsFrames);
                return 0;
            case []:
                return Run(DefaultKills, [.. Act.All]);
            // A count alone passes too, since All holds for an empty list; a count of 0 or an
            // unknown act falls through to the usage.
            case [var count, .. var acts] when int.TryParse(count, out var kills) && kills > 0 && acts.All(IsAct):
                return Run(kills, Chosen(acts));
            case [SelfCheck, var count] when int.TryParse(count, out var kills) && kills > 0:
                return CheckItself(kills);
            default:
                Console.Error.WriteLine($"Usage: Kills [number of kills, by default {DefaultKills}] [act...]");
                Console.Error.WriteLine($"       The acts are {string.Join(", ", Act.All.Select(act => act.Name))}; by default all of them.");
                Console.Error.WriteLine($"       Kills {SelfCheck} <number of kills>");
                return 2;
        }
    }

    private static bool IsAct(string name) => Act.All.Any(act => act.Name == name);

    /// <summary>
    /// Filtering Act.All keeps its order, whatever order the names came in, and an act named twice
    /// is still taken once.
    /// </summary>
    private static List<Act> Chosen(string[] names) => names.Length == 0 ? [.. Act.All] : [.. Act.All.Where(act => names.Contains(act.Name))];

    private static int Run(int kills, List<Act> acts)
    {
        var verdicts = Kill(kills, acts, commitsFrames: true);
        var failures = verdicts.Count(verdict => verdict.Fault is not null);
        Console.WriteLine($"{kills} kills, {failures} with a fault");
        return failures == 0 ? 0 : 1;
    }

    /// <summary>Without the frames' commits, the kills must find commits lost that their victims saw made, and nothing else.</summary>
    private static int CheckItself(int kills)
    {
        var verdicts = Kill(kills, [.. Act.All], commitsFrames: false);
        var lost = verdicts.Count(verdict => verdict.LostCommit);
        var other = verdicts.Count(verdict => verdict is { Fault: not null, LostCommit: false });
        Console.WriteLine($"Without the frames' commits: {kills} kills, {lost} found a lost commit, {other} another fault");
        // Finding no lost commit fails as well: it would mean that the kills cannot notice the
        // very loss provoked here.
        return lost > 0 && other == 0 ? 0 : 1;
    }

    private static List<Verdict> Kill(int kills, List<Act> acts, bool commitsFrames)
    {
        List<Verdict> verdicts = [];
        // Deals the kills out in turn: 10 kills over 4 acts give 3, 3, 2 and 2. With fewer kills
        // than acts, the later acts get no share and so no Trial.
        var shares = Enumerable.Range(0, kills).CountBy(kill => acts[kill % acts.Count]);
        Parallel.ForEach(shares, new ParallelOptions { MaxDegreeOfParallelism = ProcessesAtOnce }, share =>
        {
            using var trial = new Trial(share.Key, commitsFrames);
            // Numbered from the act's place, so that the first kill of each act is not chosen alike in all of them.
            var first = acts.IndexOf(share.Key);
            // ToList makes the kills happen here, once, while the trial's folder exists; left
            // lazy, each later pass over the verdicts would kill anew.
            var verdictsOfAct = Enumerable.Range(first, share.Value).Select(trial.KillAndCheck).ToList();
            Console.WriteLine(Report(share.Key, verdictsOfAct));
            // Shares end on different threads, and List does not bear concurrent adds.
            lock (verdicts)
                verdicts.AddRange(verdictsOfAct);
        });
        return verdicts;
    }

    /// <summary>
    /// Equal remarks are merged into one counted line, while each fault keeps its own.
    /// </summary>
    private static string Report(Act act, List<Verdict> verdicts) => string.Join('\n',
    [
        $"{act.Name}: kills {verdicts.Count} ({string.Join(", ", verdicts.CountBy(verdict => verdict.Chosen).Select(it => $"{it.Value} {it.Key}"))}), "
        + $"{verdicts.Count(verdict => verdict.Committed > 0)} after a frame's commit, different states left {verdicts.DistinctBy(verdict => verdict.State).Count()}",
        .. verdicts.Where(verdict => verdict.Remark is not null).CountBy(verdict => $"{verdict.Chosen}: {verdict.Remark}")
            .OrderBy(it => it.Key, StringComparer.Ordinal)
            .Select(it => $"  {it.Value} x {it.Key}"),
        .. verdicts.Select(verdict => verdict.Fault).OfType<string>().Select(fault => $"  FAULT {fault}"),
    ]);
}
