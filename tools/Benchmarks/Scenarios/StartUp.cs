/*
 * Launches the program seven times as a new player and seven times as a returning one, and reports
 * the median time of each. FirstLaunch also adds a memory reading to the list that Measure passes
 * in, so that list is full only once the first median has been taken.
 */
using Brindlecove.Tellmoor.Play;

namespace Brindlecove.Tellmoor.Benchmarks.Scenarios;

/// <summary>Starts the shipped program and watches its window.</summary>
internal sealed class StartUp : IScenario
{
    private const int Starts = 7;

    public IEnumerable<Figure> Measure()
    {
        List<double> megabytes = [];
        yield return Median("to the privacy popup", () => FirstLaunch(megabytes));
        megabytes.Sort();
        yield return new Figure(
            "a first start's peak resident memory in its first second", megabytes[Starts / 2], "MB", Budget: 160,
            $"median of {Starts}, {megabytes[0]:0} to {megabytes[^1]:0}");

        using var player = Driver.Start();
        player.PlayOffScreen("mira", answers: 4);
        yield return Median("to the main screen, less the wait for the banner", () => Return(player));
    }

    /// <summary>
    /// Seven sorted values have their median at index 7 / 2 = 3.
    /// </summary>
    private static Figure Median(string name, Func<TimeSpan> start)
    {
        var seconds = Enumerable.Range(0, Starts).Select(_ => start().TotalSeconds).Order().ToList();
        return new Figure(name, seconds[Starts / 2], "s", Budget: 1, $"median of {Starts}, {seconds[0]:0.00} to {seconds[^1]:0.00}");
    }

    /// <summary>Until the Accept button has faded in half-way; the peak of memory is read a second after the start.</summary>
    private static TimeSpan FirstLaunch(List<double> megabytes)
    {
        using var game = new ShippedGame();
        game.WaitForLog("'privacy_policy'");
        var popup = game.WaitForPixel(180, 900, color => color.Red > 128);
        // Waits out the rest of the first second: a popup at 0.4 s leaves 0.6 s to pass. A start
        // already older than that is read at once.
        ShippedGame.Pass(Math.Max(0, 1 - game.Age.TotalSeconds));
        megabytes.Add(game.PeakMegabytes);
        return popup;
    }

    /// <summary>
    /// With the steps logged at 0.8 s and 3.1 s, the banner took 2.3 s, and a main screen at 3.4 s
    /// counts as 1.1 s.
    /// </summary>
    private static TimeSpan Return(Driver player)
    {
        using var game = new ShippedGame(player);
        var ready = game.WaitForLog("'debug_before_live_ops'");
        var banner = game.WaitForLog("'debug_before_open_scene'") - ready;
        return game.WaitForMainScreen() - banner;
    }
}
