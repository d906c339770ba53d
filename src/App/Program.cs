/*
 * Starts the game process and turns a failed start into an error message and exit code 1. Main
 * reads the command line and claims the data folder, then either hands its link to the game
 * already running there or calls Play. Play sets up the log, the loop and the JIT profile around
 * RunWindow, which starts the game and stays in the window's loop. The one claim is passed all the
 * way down, since the running game also listens through it for later starts.
 */
using System.Globalization;
using Brindlecove.Platform.Local;

namespace Brindlecove.Tellmoor.App;

internal static class Program
{
    private const string Title = "Tellmoor";

    private static int Main(string[] arguments)
    {
        using var heap = NativeHeap.KeepSmall();
        var console = ParentConsole.Borrow();
        try
        {
            if (CommandLine.Read(arguments) is not { } options)
                return 0;

            using var claim = new FolderClaim(options.DataFolder);
            claim.Take();
            if (claim.IsRunningElsewhere)
            {
                SingleInstance.HandOver(options.DataFolder, options.Link);
                Console.WriteLine($"{Title} is already running on this data folder.");
            }
            else
            {
                // Only the start that plays gives the console back; the other branch still needs
                // it for its message. From here on, an error reaches the player through the
                // message box, since console output is discarded.
                console?.GiveBack();
                Play(options, claim);
            }

            return 0;
        }
        catch (Exception error) when (error is LaunchException or WindowException)
        {
            // Started from an icon, the game has no terminal to print to.
            Console.Error.WriteLine($"{Title}: {LogLine.Escape(error.Message)}");
            SystemMessage.ShowError(Title, error.Message);
            return 1;
        }
    }

    private static void Play(LaunchOptions options, FolderClaim claim)
    {
        // Disposal runs in reverse, so the log file is still open while the scope and the loop are
        // disposed.
        using var log = new LogFile(Path.Combine(options.DataFolder, LogFile.FolderName));
        using var loop = new GameLoop(TimeProvider.System, new Random());
        using var scope = loop.Enter();
        GameLog.Current.Written += log.Write;
        GameLog.Current.Written += WriteToConsole;
        var folders = new GameFolders(options.DataFolder);
        JitProfile.Start(folders);
        try
        {
            RunWindow(options, claim);
        }
        catch (Exception error) when (error is LaunchException or WindowException)
        {
            // Logged here because the log file is already closed when Main catches the rethrown
            // error.
            log.Write(new LogLine(LogLevel.Error, error.Message));
            throw;
        }
        finally
        {
            JitProfile.Stop(folders);
        }
    }

    private static void RunWindow(LaunchOptions options, FolderClaim claim)
    {
        var game = new GameHost(options)
        {
            Notifier = new SystemNotifier(Title, GameLog.Information),
            FindRefusal = claim.FindRefusal,
        };
        using var window = new GameWindow(Title);
        CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo(SystemLanguage.Read());
        game.Start();
        ShowIcon(window).Forget();
        window.Opened += opened =>
        {
            if (DeepLinkHandler.TryGetDeepLink(opened, out _))
                game.Links.Activate(opened);
        };
        ListenToSecondStarts(claim, window, game).Forget();
        window.Run();
        // Thrown only after the window's loop has returned, so it passes through the handlers in
        // Play and Main.
        if (game.Failure is { } failure)
            throw failure;
    }

    private static async Task ListenToSecondStarts(FolderClaim claim, GameWindow window, GameHost game)
    {
        var instance = await claim.Held;
        await instance.Listen(link =>
        {
            window.BringToFront();
            // A start without a link only raises the window.
            if (link is not null)
                game.Links.Activate(link);
        });
    }

    private static void WriteToConsole(LogLine line) => (line.Level >= LogLevel.Error ? Console.Error : Console.Out).WriteLine(line);

    private static async Task ShowIcon(GameWindow window) => window.SetIcon(await AssetSystem.Current.Load<Sprite>("ui/window-icon.webp"));
}
