using System.Text;
using Brindlecove.Tellmoor.Play;
using Brindlecove.Testing;

namespace Brindlecove.Tellmoor.Benchmarks.Scenarios;

/// <summary>
/// Starts the shipped program against a content host that answers its catalog without end, as plain bytes and as a gzip stream
/// that inflates without end, on a first launch and on a played game. The peak of resident memory is set against that of a good host.
/// </summary>
internal sealed class HostileHost : IScenario
{
    // Long enough for the catalog check, and for the screen that follows it to be drawn.
    private const double Seconds = 15;

    public IEnumerable<Figure> Measure()
    {
        using var player = Driver.Start(gems: 500);
        player.PlayOffScreen("mira", answers: 4);
        foreach (var (name, saved) in new[] { ("first launch", (Driver?)null), ("played game", player) })
        {
            var good = PeakMegabytes(saved, endless: null);
            yield return new Figure($"{name}: peak with a good host", good, "MB", Budget: 160);
            foreach (var endless in Enum.GetValues<Endless>())
            {
                var hostile = PeakMegabytes(saved, endless);
                yield return new Figure($"{name}: rise with an endless {endless} catalog", hostile - good, "MB", Budget: 64, $"to {hostile:0} MB");
            }
        }
    }

    private static double PeakMegabytes(Driver? player, Endless? endless)
    {
        using var host = new TestHost(Repository.Content);
        if (endless is { } answer)
        {
            // Another hash, so that the game asks for the catalog.
            host.Files[AssetCatalog.HashFileName] = Encoding.ASCII.GetBytes(new string('0', 64));
            host.Endless[AssetCatalog.FileName] = answer;
        }

        using var game = new ShippedGame(player, host.Address);
        ShippedGame.Pass(Seconds);
        return game.PeakMegabytes;
    }
}
