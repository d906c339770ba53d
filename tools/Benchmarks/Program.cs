using System.Runtime.InteropServices;
using Brindlecove.Tellmoor.Benchmarks;

var scenarios = typeof(IScenario).Assembly.GetTypes()
    .Where(type => type is { IsClass: true, IsAbstract: false } && type.IsAssignableTo(typeof(IScenario)))
    .ToDictionary(type => type.Name, StringComparer.OrdinalIgnoreCase);

if (args.FirstOrDefault(name => !scenarios.ContainsKey(name)) is { } unknown)
{
    Console.Error.WriteLine($"There is no scenario named {unknown}. There are: {string.Join(", ", scenarios.Keys.Order())}.");
    return 2;
}

Console.WriteLine($"{RuntimeInformation.OSDescription}, {RuntimeInformation.ProcessArchitecture}, {Environment.ProcessorCount} cores");
var allMet = true;
foreach (var name in args.Length > 0 ? args : [.. scenarios.Keys.Order()])
{
    Console.WriteLine(scenarios[name].Name);
    foreach (var figure in ((IScenario)Activator.CreateInstance(scenarios[name])!).Measure())
    {
        Console.WriteLine($"  {figure}");
        allMet &= figure.IsMet;
    }
}
return allMet ? 0 : 1;
