namespace Brindlecove.Tellmoor.Kills;

/// <summary>Kills the playing game at random moments and checks that nothing is lost. The argument is the number of kills.</summary>
internal static class Program
{
    private const int DefaultKills = 200;
    private const int ProcessesAtOnce = 2;

    private static int Main(string[] arguments)
    {
        switch (arguments)
        {
            case [Victim.Command, var act, var folder]:
                Victim.Live(Act.All.Single(known => known.Name == act), new Computer(folder));
                return 0;
            case []:
                return Run(DefaultKills);
            case [var count] when int.TryParse(count, out var kills) && kills > 0:
                return Run(kills);
            default:
                Console.Error.WriteLine($"Usage: Kills [number of kills, by default {DefaultKills}]");
                return 2;
        }
    }

    private static int Run(int kills)
    {
        var failures = 0;
        var shares = Enumerable.Range(0, kills).CountBy(kill => Act.All[kill % Act.All.Count]);
        Parallel.ForEach(shares, new ParallelOptions { MaxDegreeOfParallelism = ProcessesAtOnce }, share =>
        {
            using var trial = new Trial(share.Key);
            var verdicts = Enumerable.Range(0, share.Value).Select(trial.KillAndCheck).ToList();
            Interlocked.Add(ref failures, verdicts.Count(verdict => verdict.Fault is not null));
            Console.WriteLine(Report(share.Key, verdicts));
        });
        Console.WriteLine($"{kills} kills, {failures} with a fault");
        return failures == 0 ? 0 : 1;
    }

    private static string Report(Act act, List<Verdict> verdicts) => string.Join('\n',
    [
        $"{act.Name}: kills {verdicts.Count}, different states left {verdicts.DistinctBy(verdict => verdict.State).Count()}",
        .. verdicts.Select(verdict => verdict.Remark).OfType<string>().CountBy(remark => remark).Select(it => $"  {it.Value} x {it.Key}"),
        .. verdicts.Select(verdict => verdict.Fault).OfType<string>().Select(fault => $"  FAULT {fault}"),
    ]);
}
