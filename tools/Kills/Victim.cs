using System.Diagnostics;
using System.Globalization;

namespace Brindlecove.Tellmoor.Kills;

/// <summary>A child process that plays one act on the real game, and prints its clock and committed mark at every frame.</summary>
internal static class Victim
{
    public const string Command = "play";

    /// <summary>The switch of the tool's check of itself.</summary>
    public const string WithoutFrameCommits = "--without-frame-commits";

    private const int KilledOnUnix = 128 + 9;
    private const int KilledOnWindows = -1;

    // A natively compiled tool is its own program; on the JIT, the program is the assembly's launcher.
    private static readonly string Program = typeof(Victim).Assembly.Location is { Length: > 0 } assembly
        ? Path.ChangeExtension(assembly, OperatingSystem.IsWindows() ? ".exe" : null)
        : Environment.ProcessPath!;

    /// <summary>The child's side.</summary>
    public static void Live(Act act, Computer computer, bool commitsFrames)
    {
        var marks = new FrameMarks(commitsFrames);
        act.Run(computer, Act.StartTime, time => Console.WriteLine(new Remains(time, marks.Committed)), marks);
    }

    /// <summary>
    /// Starts a victim and sends it SIGKILL once the moment has come, by the tool's count or at a file system event. A killed process
    /// removes nothing that it made, so its temporary folder is one beside the computer's, which goes with the trial's; the victim is
    /// handed every folder that it plays in, and must make none of the tests' own there.
    /// </summary>
    /// <param name="isTheEvent">Told the kind of each event of the computer's files, as <see cref="Inotify"/> reads them.</param>
    /// <returns>What the victim told last; null when the act was over first.</returns>
    public static Remains? Kill(Act act, Computer computer, bool commitsFrames, Func<Odometer, bool> hasMomentCome, Func<string, bool>? isTheEvent = null)
    {
        using var events = isTheEvent is null ? null : new Inotify(computer.Root, isTheEvent);
        var start = new ProcessStartInfo(Program, [Command, act.Name, computer.Root, .. commitsFrames ? [] : new[] { WithoutFrameCommits }])
        {
            RedirectStandardOutput = true,
        };
        var temporary = Directory.CreateDirectory(computer.Root + "-tmp").FullName;
        foreach (var variable in (string[])["TMPDIR", "TMP", "TEMP"])
            start.Environment[variable] = temporary;
        using var process = Process.Start(start)!;
        events?.Victim = process.Id;
        var told = new Remains(Act.StartTime, Committed: 0);
        using (var odometer = new Odometer(computer))
        {
            odometer.Moved += () => Strike(odometer);
            while (process.StandardOutput.ReadLine() is { } line)
            {
                told = Remains.Parse(line);
                odometer.CountFrame();
            }
        }

        process.WaitForExit();
        if (Directory.EnumerateDirectories(temporary, "tellmoor-*").FirstOrDefault() is { } left)
            throw new InvalidOperationException($"{act.Name} made the temporary folder {left}, which its kill left behind.");
        return process.ExitCode switch
        {
            0 => null,
            KilledOnUnix or KilledOnWindows => told,
            var code => throw new InvalidOperationException($"{act.Name} ended by itself with the code {code}."),
        };

        void Strike(Odometer odometer)
        {
            try
            {
                if (hasMomentCome(odometer))
                    process.Kill();
            }
            catch (InvalidOperationException)
            {
                // The last file changes are reported when the process is gone.
            }
        }
    }
}

/// <param name="Time">The game's clock in the victim's last frame.</param>
/// <param name="Committed">The frame mark that the victim last told was committed.</param>
internal sealed record Remains(DateTimeOffset Time, long Committed)
{
    public static Remains Parse(string line) => line.Split(' ') is [var time, var committed]
        ? new Remains(DateTimeOffset.Parse(time, CultureInfo.InvariantCulture), long.Parse(committed, CultureInfo.InvariantCulture))
        : throw new FormatException($"The victim told \"{line}\".");

    public override string ToString() => $"{Time:O} {Committed.ToString(CultureInfo.InvariantCulture)}";
}
