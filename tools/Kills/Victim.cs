using System.Diagnostics;
using System.Globalization;

namespace Brindlecove.Tellmoor.Kills;

/// <summary>A child process that plays one act on the real game, and prints its clock at every frame.</summary>
internal static class Victim
{
    public const string Command = "play";

    private const int KilledOnUnix = 128 + 9;
    private const int KilledOnWindows = -1;

    private static readonly string Program =
        Path.ChangeExtension(typeof(Victim).Assembly.Location, OperatingSystem.IsWindows() ? ".exe" : null);

    /// <summary>The child's side.</summary>
    public static void Live(Act act, Computer computer) => act.Run(computer, Act.StartTime, time => Console.WriteLine(time.ToString("O")));

    /// <summary>Starts a victim and sends it SIGKILL once the moment has come.</summary>
    /// <returns>The game's clock in its last frame; null when the act was over first.</returns>
    public static DateTimeOffset? Kill(Act act, Computer computer, Func<Odometer, bool> hasMomentCome)
    {
        var start = new ProcessStartInfo(Program, [Command, act.Name, computer.Root]) { RedirectStandardOutput = true };
        using var process = Process.Start(start)!;
        var time = Act.StartTime;
        using (var odometer = new Odometer(computer))
        {
            odometer.Moved += () => Strike(odometer);
            while (process.StandardOutput.ReadLine() is { } line)
            {
                time = DateTimeOffset.Parse(line, CultureInfo.InvariantCulture);
                odometer.CountFrame();
            }
        }

        process.WaitForExit();
        return process.ExitCode switch
        {
            0 => null,
            KilledOnUnix or KilledOnWindows => time,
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
