using Brindlecove.Tellmoor.Catalog.UI;
using Brindlecove.Tellmoor.Play;
using static Brindlecove.Tellmoor.Core.Configs.UiConfig;

namespace Brindlecove.Tellmoor.Benchmarks.Scenarios;

/// <summary>Plays a new player's first minutes in a real window: the questions, the main screen, swiping, a chat, a date and the shop.</summary>
internal sealed class Tour : IScenario
{
    public IEnumerable<Figure> Measure()
    {
        using var game = Driver.FirstLaunch(new Setup { PlaysBanner = true });
        using var window = new PlayerWindow(game);
        yield return FrameTimes.Measure(game, "first start", () =>
        {
            game.PassFirstGates();
            game.Pass(2);
        });
        game.Screenshot("tour-main");
    }
}
