/*
 * Checks the content folder named by the only argument, or the repository's own without one, and
 * exits with 0 for no faults, 1 for some and 2 for wrong usage.
 */
using Brindlecove.Tellmoor.ContentCheck;

if (args.Length > 1 || (args is [var given] && !Directory.Exists(given)))
{
    Console.Error.WriteLine("Usage: ContentCheck [CONTENT-FOLDER]");
    return 2;
}

var report = Checker.Check(args.FirstOrDefault() ?? Repository.Content);
foreach (var fault in report.Faults)
{
    Console.Error.WriteLine(fault);
}

Console.WriteLine($"{report.Scripts} scripts, {report.Lines} lines, {report.Playthroughs} playthroughs, {report.Faults.Count} faults");
return report.Faults.Count == 0 ? 0 : 1;
