using System.Diagnostics;
using System.Runtime.InteropServices;
using Brindlecove.Tellmoor.Benchmarks;
using Brindlecove.Tellmoor.Benchmarks.Scenarios;
using Brindlecove.Tellmoor.Core.Configs;
using Brindlecove.Tellmoor.Play.RandomPlay;

if (args is [ReturningStart.SaveCommand, var folder, var tab])
    return ReturningStart.MakeSave(folder, Enum.Parse<UiConfig.MainMenuButton>(tab));

// The random player of the tests, on the game compiled as it ships: tools/random-play.sh --native.
if (args is ["random-play"])
    return RandomPlayer.PlayAsTold(Console.Out).Count == 0 ? 0 : 1;

var scenarios = typeof(IScenario).Assembly.GetTypes()
    .Where(type => type is { IsClass: true, IsAbstract: false } && type.IsAssignableTo(typeof(IScenario)))
    .ToDictionary(type => type.Name, StringComparer.OrdinalIgnoreCase);

if (args.FirstOrDefault(name => !scenarios.ContainsKey(name)) is { } unknown)
{
    Console.Error.WriteLine($"There is no scenario named {unknown}. There are: {string.Join(", ", scenarios.Keys.Order())}.");
    return 2;
}

Console.WriteLine(
    $"The {Build.Name} build, on {RuntimeInformation.OSDescription}, {RuntimeInformation.ProcessArchitecture}, {Environment.ProcessorCount} cores");
if (args.Length != 1)
    return RunApart(args.Length > 0 ? args : [.. scenarios.Keys.Order()]);

Console.WriteLine(scenarios[args[0]].Name);
var allMet = true;
foreach (var figure in ((IScenario)Activator.CreateInstance(scenarios[args[0]])!).Measure())
{
    Console.WriteLine($"  {figure}");
    allMet &= figure.IsMet;
}
return allMet ? 0 : 1;

// Each scenario has a process of its own, which meets the game's code for the first time as a player's does, and not after the
// scenarios before it have warmed it up.
static int RunApart(IEnumerable<string> names)
{
    var allMet = true;
    foreach (var name in names)
    {
        using var scenario = Process.Start(new ProcessStartInfo(Environment.ProcessPath!, [name]) { RedirectStandardOutput = true })!;
        foreach (var line in ReadLines(scenario.StandardOutput).Skip(1))
            Console.WriteLine(line);
        scenario.WaitForExit();
        allMet &= scenario.ExitCode == 0;
    }
    return allMet ? 0 : 1;
}

static IEnumerable<string> ReadLines(StreamReader output)
{
    while (output.ReadLine() is { } line)
        yield return line;
}
