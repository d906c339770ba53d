/*
 * Takes one driven game through its tabs, card deck, popups, a chat, a profile and two dates, and
 * times the frames of each part. The parts share that game, and each begins on the screen where
 * the steps before it ended, so their order matters. Measure is an iterator: a part is played only
 * when the caller asks for its figure. Swipe, PlayDate and Repeat are internal, so that other
 * scenarios can play the same steps.
 */
using Brindlecove.Tellmoor.Catalog;
using Brindlecove.Tellmoor.Catalog.UI;
using Brindlecove.Tellmoor.Chats.UI;
using Brindlecove.Tellmoor.Play;
using Brindlecove.Tellmoor.Rendezvous.UI;
using Brindlecove.Tellmoor.Shop.UI;
using Brindlecove.Tellmoor.Shop.UI.Offers;
using static Brindlecove.Tellmoor.Core.Configs.UiConfig;

namespace Brindlecove.Tellmoor.Benchmarks.Scenarios;

/// <summary>Plays every screen of one game while things move on it, first showings and scene changes included.</summary>
internal sealed class Screens : IScenario
{
    private static readonly MainMenuButton[] Tabs =
    [
        MainMenuButton.Match, MainMenuButton.Catalog, MainMenuButton.Chats,
        MainMenuButton.Achievements, MainMenuButton.Shop, MainMenuButton.UserProfile,
    ];

    public IEnumerable<Figure> Measure()
    {
        using var game = Driver.Start(gems: 500);
        // Played before the window opens, so that making these chats is in no figure. Only vera's
        // gets an answer.
        foreach (var story in (string[])["vera", "jun", "felix", "iris", "noor", "ravi", "caspar"])
            game.PlayOffScreen(story, answers: story == "vera" ? 1 : 0);
        using var window = new PlayerWindow(game);

        // The window's first frame draws the whole screen anew, as a start's does; the slides come after it, as in scrolling the catalog.
        game.Pass(1);
        // Five rounds of six tabs make 30 slides, each with half a second to settle.
        yield return Time("slides between tabs", () => Repeat(5, () => Array.ForEach(Tabs, Open)));
        foreach (var tab in Tabs.Except([MainMenuButton.Match]))
        {
            // Outside the timed action, so that the slide to the tab does not count as scrolling.
            Open(tab);
            yield return Time($"scrolling the {tab} tab", () => ScrollToAndFro(game));
        }

        game.OpenDeck("mira");
        yield return Time("swiping", () => Swipe(game));
        Open(MainMenuButton.Catalog);
        yield return Time("popups", () => Repeat(5, () => ShowPopups(game)));
        yield return Time("a chat", () => game.OpenChat("mira").PlayUntil(() => game.Story.Messages.Count >= 25));
        // Taps a chat item on the screen that the chat before it has left open.
        yield return Time("a character's profile", () => VisitProfile(game));
        yield return Time("a date with pictures", () => PlayDate(game.OpenDate("mira", "Little Skerry")));
        // The chat is opened inside the timed action, so its scene change counts towards the
        // date's figure.
        yield return Time("a date with videos", () => PlayDate(game.OpenChat("theo")));

        Figure Time(string name, Action play) => FrameTimes.Measure(game, name, play);

        void Open(MainMenuButton tab)
        {
            game.Tap($"Tab.{tab}");
            game.Pass(0.5);
        }
    }

    internal static void Repeat(int times, Action action)
    {
        for (var time = 0; time < times; time++)
            action();
    }

    private static void ScrollToAndFro(Driver game) => Repeat(5, () =>
    {
        // The two turns cancel out: 40 frames one way and 40 back, five times over, is 400 frames
        // that end where they began, unless an end of the list cuts a turn short.
        FrameTimes.TurnWheel(game, -0.3f, frames: 40);
        FrameTimes.TurnWheel(game, 0.3f, frames: 40);
    });

    /// <summary>Drags the top card to and fro with its video playing, and then throws cards away.</summary>
    internal static void Swipe(Driver game)
    {
        game.Find<TellmoorPlayer>(player => player.IsPlaying);
        var middle = Stage.CanvasSize / 2;
        game.Stage.Input.PointerDown(middle);
        // The sine has a period of 120 frames, so the card makes three full swings of up to 400 to
        // either side: at frame 30 it is 400 to the right, at 90 as far to the left, and at 360
        // back in the middle. Released there, the drag ends without a sideways throw.
        for (var frame = 0; frame <= 360; frame++)
        {
            game.Stage.Input.PointerMove(middle + new Vector2(400 * float.SinPi(frame / 60f), 30));
            game.Step();
        }
        game.Stage.Input.PointerUp(middle);
        game.Pass(1);
        Repeat(3, () => game.Swipe(-600));
    }

    private static void ShowPopups(Driver game)
    {
        game.Tap<CatalogItemView>(tile => tile.Item?.Status == CatalogItemStatus.None);
        Close();
        game.Get<ShopPopupController>().Show(notEnoughGems: true);
        Close();

        void Close()
        {
            game.Pass(1);
            game.Back();
            game.Pass(0.5);
        }
    }

    private static void VisitProfile(Driver game)
    {
        game.Tap<ChatItem>();
        game.Pass(0.5);
        ScrollToAndFro(game);
        game.Back();
        game.Pass(0.5);
    }

    /// <summary>Reads each line for a second and a half, and takes the first answer.</summary>
    internal static void PlayDate(Driver game) => Repeat(20, () =>
    {
        game.Pass(1.5);
        // The order of the cases matters: an offer or a viewer is closed before anything else is
        // tapped. A wait is skipped by moving the game's clock on an hour, and the scenery is
        // tapped only when no answer can be.
        if (game.All<OfferPanel>().Any() || game.All<Viewer>().Any())
            game.Back();
        else if (game.All<OfflineRendezvousItem>().Any())
            game.Clock.Advance(TimeSpan.FromHours(1));
        else if (game.All<Choice>().FirstOrDefault(game.CanTap) is { } answer)
            game.Tap(answer);
        else
            game.TapScenery();
    });
}
