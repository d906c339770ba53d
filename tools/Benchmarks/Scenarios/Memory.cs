using Brindlecove.Tellmoor.Play;
using SkiaSharp;

namespace Brindlecove.Tellmoor.Benchmarks.Scenarios;

/// <summary>Clicks through every screen of the shipped program, and then changes scenes over and over.</summary>
internal sealed class Memory : IScenario
{
    private const int SceneChanges = 200;
    private const int Tabs = 6;

    public IEnumerable<Figure> Measure()
    {
        var yesterday = new ManualClock { UtcNow = DateTimeOffset.UtcNow.AddDays(-1) };
        using var player = Driver.Start(gems: 500, setup: new Setup { Clock = yesterday });
        player.PlayOffScreen("vera", answers: 4);
        player.OpenChat("mira").PlayUntil(player.Get<ILocalization>().Get("Chat.GoOnDate"));

        using var game = new ShippedGame(player);
        game.WaitForMainScreen();
        VisitTabs(game);
        VisitChatAndProfile(game);
        GoOnDates(game);
        yield return new Figure("resident after a tour of the screens", game.Megabytes, "MB", Budget: 160);
        yield return new Figure("resident at the tour's peak", game.PeakMegabytes, "MB", Budget: 160);

        // The runtime recompiles what it has run often, and that code takes room once: the first round is the baseline.
        var before = ChangeScenes(game);
        var after = ChangeScenes(game);
        yield return new Figure($"growth over {SceneChanges} scene changes", after - before, "MB", Budget: 2, $"to {after:0} MB");
    }

    private static void VisitTabs(ShippedGame game)
    {
        for (var tab = 0; tab < Tabs; tab++)
        {
            game.Click(45 + 90 * tab, 915);
            game.ScrollDown(10);
        }
    }

    private static void VisitChatAndProfile(ShippedGame game)
    {
        OpenChat(game, "vera");
        Click(game, 270, 900, times: 6);
        game.Click(200, 42);
        game.ScrollDown(10);
        game.Back();
    }

    /// <summary>Mira's date has pictures for emotions, Theo's has videos.</summary>
    private static void GoOnDates(ShippedGame game)
    {
        OpenChat(game, "mira");
        game.Click(270, 900);
        game.WaitForLog("'rendezvous_background'");
        Click(game, 270, 880, times: 15);

        OpenChat(game, "theo");
        game.WaitForLog("'rendezvous_background'");
        Click(game, 270, 880, times: 15);
    }

    /// <summary>Goes to and fro between a chat and the main screen.</summary>
    /// <returns>The megabytes resident, at their lowest in the second half: garbage comes and goes.</returns>
    private static double ChangeScenes(ShippedGame game)
    {
        List<double> megabytes = [];
        for (var round = 0; round < SceneChanges / 2; round++)
        {
            game.Open("chat?name=vera");
            game.WaitForPixel(2, 42, color => color == (SKColor)Theme.Surface);
            game.Open("catalog");
            game.WaitForPixel(2, 42, color => color != (SKColor)Theme.Surface);
            megabytes.Add(game.Megabytes);
        }
        return megabytes.Skip(megabytes.Count / 2).Min();
    }

    private static void OpenChat(ShippedGame game, string story)
    {
        game.Open($"chat?name={story}");
        game.WaitForLog($"Open chat: {story}");
        ShippedGame.Pass(2);
    }

    private static void Click(ShippedGame game, int x, int y, int times)
    {
        for (var click = 0; click < times; click++)
        {
            game.Click(x, y);
            if (game.HasLogged("'show_offer'"))
                game.Back();
        }
    }
}
