using Brindlecove.Tellmoor.App;
using Brindlecove.Tellmoor.Catalog.UI;
using Brindlecove.Tellmoor.Play;
using Brindlecove.Tellmoor.Shop.UI;
using Brindlecove.Tellmoor.UI;
using static Brindlecove.Tellmoor.Core.Configs.UiConfig;

namespace Brindlecove.Tellmoor.Benchmarks.Scenarios;

/// <summary>
/// Plays a new player's first minutes in a real window: the first start's questions, the main screen and its tabs, swiping, a chat,
/// a date with videos, the shop and a popup. Every pass after the window's first half second counts, and the taps that open a chat,
/// a popup and a date are timed.
/// </summary>
internal sealed class Tour : IScenario
{
    private static readonly MainMenuButton[] Tabs =
    [
        MainMenuButton.Catalog, MainMenuButton.Chats, MainMenuButton.Achievements, MainMenuButton.Shop,
        MainMenuButton.UserProfile, MainMenuButton.Chats, MainMenuButton.Match,
    ];

    public IEnumerable<Figure> Measure()
    {
        using var folder = new TempFolder();
        // As the game's program does: on a first start there is no profile yet, and this one is written down.
        JitProfile.Start(new GameFolders(folder["data"]));
        using var game = Driver.FirstLaunch(new Setup { DataFolder = folder["data"], PlaysBanner = true });
        using var window = new PlayerWindow(game);
        List<Figure> taps = [];
        // As for a returning start, the first half second, in which the window comes up, is not counted.
        var frames = FrameTimes.Measure(game, "the tour", settling: TimeSpan.FromSeconds(0.5), play: () =>
        {
            game.PassFirstGates();
            game.Pass(2);
            game.Screenshot("tour-main");
            foreach (var tab in Tabs)
                Open(game, tab);
            Screens.Swipe(game);
            game.Swipe(600);
            taps.Add(Tap("opening a chat", Caption("Say hello"), () => game.Scene == ChatScene));
            game.Screenshot("tour-chat");
            var told = game.Story.Messages.Count;
            game.PlayUntil(() => game.Story.Messages.Count >= told + 10);
            game.Back();
            game.ReachScene(MainScene);

            Open(game, MainMenuButton.Catalog);
            taps.Add(Tap("a popup", Tile(game, "theo"), () => game.All<CatalogItemPopup>().Any()));
            game.Pass(1);
            game.Screenshot("tour-popup");
            taps.Add(Tap("opening a date", Caption("Start the story"), () => game.Scene == RendezvousScene));
            game.Screenshot("tour-date");
            Screens.PlayDate(game);
            game.OpenLink($"{DeepLinkHandler.Scheme}://open/shop").ReachScene(MainScene);
            game.Pass(1);
            game.Screenshot("tour-shop");
            game.Scroll(game.Find<ShopController>(), -10);
        });
        return [frames, .. taps];

        Figure Tap(string name, Node node, Func<bool> answered) =>
            new(name + ": tap to the frame that answers", FrameTimes.TapToAnswer(game, Reach(node), answered), "ms", Budget: 150);

        Label Caption(string text) => game.Find<Label>(label => label.PlainText == text);

        Vector2 Reach(Node node)
        {
            game.RunUntil(() => game.CanTap(node));
            return game.TapPoint(node)!.Value;
        }
    }

    private static CatalogItemView Tile(Driver game, string story) => game.Find<CatalogItemView>(tile => tile.Item?.StoryName == story);

    private static void Open(Driver game, MainMenuButton tab)
    {
        game.Tap($"Tab.{tab}");
        game.Pass(0.5);
    }
}
