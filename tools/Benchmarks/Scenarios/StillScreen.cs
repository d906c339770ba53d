/*
 * Measures how much processor time the program uses while nobody touches it, first on the main
 * screen and then in an open chat.
 */
using System.Diagnostics;
using Brindlecove.Tellmoor.Play;

namespace Brindlecove.Tellmoor.Benchmarks.Scenarios;

/// <summary>Leaves the shipped program alone, with its music playing.</summary>
internal sealed class StillScreen : IScenario
{
    public IEnumerable<Figure> Measure()
    {
        using var player = Driver.Start();
        player.PlayOffScreen("mira", answers: 1);
        using var game = new ShippedGame(player);
        game.WaitForMainScreen();
        yield return ShareOfACore(game, "the catalog");

        game.Open("chat?name=mira");
        game.WaitForLog("Open chat: mira");
        yield return ShareOfACore(game, "a chat that waits for an answer");
    }

    private static Figure ShareOfACore(ShippedGame game, string screen)
    {
        // The first ten seconds let the screen settle and are not counted. Over the next ten, 0.2
        // s of processor time gives 2 %; 100 % is one core kept fully busy.
        ShippedGame.Pass(10);
        var (before, watch) = (game.ProcessorTime, Stopwatch.StartNew());
        ShippedGame.Pass(10);
        return new Figure($"{screen}: share of a core", 100 * (game.ProcessorTime - before) / watch.Elapsed, "%", Budget: 3);
    }
}
