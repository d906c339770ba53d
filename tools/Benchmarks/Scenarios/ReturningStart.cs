using System.Diagnostics;
using System.Globalization;
using Brindlecove.Tellmoor.App;
using Brindlecove.Tellmoor.Chats.UI;
using Brindlecove.Tellmoor.Play;
using Brindlecove.Tellmoor.UI;
using static Brindlecove.Tellmoor.Core.Configs.UiConfig;

namespace Brindlecove.Tellmoor.Benchmarks.Scenarios;

/// <summary>
/// A returning player's start in a real window, cold, in a process that has not run the game before: a separate process leaves a
/// saved game with a chat under way and the main screen on the last tab, and this one goes on with it. The main screen, the chat
/// list, the chat and three answers, back, five tabs, three swipes and the chat again.
/// </summary>
internal abstract class ReturningStart(MainMenuButton lastTab) : IScenario
{
    /// <summary>The command by which the benchmarks' program makes the saved game in a process of its own.</summary>
    public const string SaveCommand = "--save-returning-player";

    private const string Story = "mira";

    private static readonly MainMenuButton[] Tabs =
    [
        MainMenuButton.Catalog, MainMenuButton.Achievements, MainMenuButton.Shop, MainMenuButton.UserProfile, MainMenuButton.Match,
    ];

    public IEnumerable<Figure> Measure()
    {
        using var folder = new TempFolder();
        Save(folder.Path);
        var name = $"a returning start on the {lastTab} tab";
        var launch = Stopwatch.StartNew();
        // As the game's program does, in each of its processes.
        JitProfile.Start(new GameFolders(folder["data"]));
        using var game = Driver.Continue(new Setup
        {
            DataFolder = folder["data"],
            CloudFolder = folder["cloud"],
            PlaysBanner = true,
        });
        using var window = new PlayerWindow(game);
        var toMainScreen = TimeSpan.Zero;
        var frames = FrameTimes.MeasureStart(game, name, () =>
        {
            game.ReachScene(MainScene);
            toMainScreen = launch.Elapsed - BannerWait(game);
            if (game.OpenTab != lastTab)
                throw game.Failure($"The main screen opened on {game.OpenTab}, not on the last tab, {lastTab}.");
            game.Pass(1);
            game.Screenshot($"returning-{lastTab}");
            OpenChat(game);
            for (var answered = 0; answered < 3; answered++)
            {
                var said = Said(game);
                game.PlayUntil(() => Said(game) > said);
            }
            game.Back();
            game.ReachScene(MainScene);
            foreach (var tab in Tabs)
                Open(game, tab);
            Screens.Repeat(3, () => game.Swipe(-600));
            OpenChat(game);
            game.Pass(1);
        });
        var start = new Figure($"{name}: to the main screen, less the wait for the banner", toMainScreen.TotalSeconds, "s", Budget: 1);
        return [start, .. frames];
    }

    /// <summary>Makes the saved game in the folder: through the first start, the last tab chosen, a chat four answers in.</summary>
    public static int MakeSave(string folder, MainMenuButton tab)
    {
        var setup = new Setup { DataFolder = Path.Combine(folder, "data"), CloudFolder = Path.Combine(folder, "cloud") };
        JitProfile.Start(new GameFolders(setup.DataFolder));
        using var player = Driver.Start(tab: tab, setup: setup);
        player.PlayOffScreen(Story, answers: 4);
        return 0;
    }

    private void Save(string folder)
    {
        using var maker = Process.Start(Environment.ProcessPath!, [SaveCommand, folder, lastTab.ToString()]);
        maker.WaitForExit();
        if (maker.ExitCode != 0)
            throw new InvalidOperationException($"Making the saved game ended with {maker.ExitCode}.");
    }

    /// <summary>
    /// How long the start waited for the opening banner to play out, between the steps that the start reports on either side of it:
    /// the banner's own length, which no start can be quicker than, is left out of the figure as the first start's is.
    /// </summary>
    private static TimeSpan BannerWait(Driver game)
    {
        double Reported(string step) =>
            double.Parse((string)game.Sent($"debug_{step}").Single()["duration"]!, CultureInfo.InvariantCulture);
        return TimeSpan.FromSeconds(Reported("before_open_scene") - Reported("before_live_ops"));
    }

    private static int Said(Driver game) => game.Story.Messages.Count(message => message.Type == MessageType.OutgoingText);

    private static void OpenChat(Driver game)
    {
        Open(game, MainMenuButton.Chats);
        game.Tap(game.Find<ChatItem>(item => item.Chat.Story == Story));
        game.ReachScene(ChatScene);
    }

    private static void Open(Driver game, MainMenuButton tab)
    {
        game.Tap($"Tab.{tab}");
        game.Pass(0.5);
    }
}

internal sealed class ReturningToCatalog() : ReturningStart(MainMenuButton.Catalog);

internal sealed class ReturningToChats() : ReturningStart(MainMenuButton.Chats);

internal sealed class ReturningToAchievements() : ReturningStart(MainMenuButton.Achievements);

internal sealed class ReturningToShop() : ReturningStart(MainMenuButton.Shop);

internal sealed class ReturningToProfile() : ReturningStart(MainMenuButton.UserProfile);

internal sealed class ReturningToMatch() : ReturningStart(MainMenuButton.Match);
