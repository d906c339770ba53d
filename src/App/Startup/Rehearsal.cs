using System.Diagnostics;
using System.Globalization;
using Brindlecove.Tellmoor.Catalog;
using Brindlecove.Tellmoor.Catalog.UI;
using Brindlecove.Tellmoor.Chats.UI;
using Brindlecove.Tellmoor.UI;

namespace Brindlecove.Tellmoor.App.Startup;

/// <summary>
/// A new player's first minutes, played once and unseen on a thread of its own as the game starts, a first start or a returning
/// player's: the questions, the main screen and its tabs, a like, its chat, the chat list and a story's popup. The runtime meets the
/// game's code for the first time there (it loads the types that the code uses, binds the calls of the ReadyToRun code and compiles
/// at tier 0 what the image lacks), which would otherwise cost the first frames of each screen tens of milliseconds, once a process.
/// The rehearsal plays a game of its own: a new data folder that it deletes, no cloud, no content host, no window and no sound, and
/// nothing of it reaches the player's game but one line in the log.
/// </summary>
internal sealed class Rehearsal : IDisposable
{
    private static readonly UiConfig.MainMenuButton[] Tabs =
    [
        UiConfig.MainMenuButton.Catalog, UiConfig.MainMenuButton.Chats, UiConfig.MainMenuButton.Achievements,
        UiConfig.MainMenuButton.Shop, UiConfig.MainMenuButton.UserProfile, UiConfig.MainMenuButton.Match,
    ];

    private readonly TaskCompletionSource _started = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly CancellationTokenSource _stop = new();
    private readonly LaunchOptions _options;
    private readonly GameLoop _game;
    private readonly StartUpCue _cue;
    private readonly bool _followsTheStart;
    private readonly Thread _thread;

    private Rehearsal(LaunchOptions options, GameLoop game, StartUpCue cue, bool followsTheStart)
    {
        (_options, _game, _cue, _followsTheStart) = (options, game, cue, followsTheStart);
        _thread = new Thread(Play) { IsBackground = true, Name = "Rehearsal" };
        _thread.Start();
    }

    /// <summary>Ends when the rehearsal's own start has done its heavy work, or has stopped before that.</summary>
    public Task Started => _started.Task;

    /// <summary>Begins the rehearsal, which starts its game and then waits for the player's start to pass the cue.</summary>
    /// <param name="followsTheStart">
    /// Whether the rehearsal starts its game only once the player's start has passed the cue: a returning player's start, which
    /// waits for nothing, would otherwise meet the start's code together with the rehearsal's.
    /// </param>
    public static Rehearsal Start(LaunchOptions options, StartUpCue cue, bool followsTheStart) =>
        new(options, GameLoop.Current, cue, followsTheStart);

    /// <summary>Stops the rehearsal where it is and waits a little for it to clear its folder.</summary>
    public void Dispose()
    {
        _stop.Cancel();
        _thread.Join(TimeSpan.FromSeconds(2));
    }

    private void Play()
    {
        CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo("en");
        var time = Stopwatch.StartNew();
        Func<string, string> outcome;
        TemporaryFolder? folder = null;
        string? firstError = null;
        try
        {
            folder = MakeFolder();
            var clock = new RehearsalPlayer.SteppedClock();
            using var loop = new GameLoop(clock, new Random(1));
            using var scope = loop.Enter();
            var errors = 0;
            loop.Local<GameLog>().Written += line =>
            {
                if (line.Level < LogLevel.Error)
                    return;
                Interlocked.Increment(ref errors);
                Interlocked.CompareExchange(ref firstError, line.Text, null);
            };
            var cloud = Directory.CreateDirectory(Path.Combine(folder.FullName, "cloud"));
            var options = new LaunchOptions(Path.Combine(folder.FullName, "data"), cloud.FullName) { ContentFolder = _options.ContentFolder };
            // The collections of either game stop both, and those of a game that builds are the longest: the player's comes first.
            using var player = new RehearsalPlayer(loop, clock, () => _game.Stage.Scenes.IsLoading, _stop.Token);
            if (_followsTheStart)
                _cue.Wait(TimeSpan.FromSeconds(2), _stop.Token);
            var host = new GameHost(options);
            host.Start();
            player.Until(() => host.Cue.IsReached, "its start");
            _started.TrySetResult();
            PlayFirstMinutes(player);
            outcome = took => errors == 0 ? $"played in {took}" : $"played in {took}, with {errors} errors in its own log";
        }
        catch (OperationCanceledException)
        {
            outcome = took => $"stopped with the game after {took}";
        }
        catch (Exception error)
        {
            // A game that stops by itself, on a full disk say, shows its stop screen and waits: what it logged tells why.
            var why = firstError is null ? "" : $", after its game logged: {firstError}";
            outcome = took => $"stopped after {took}: {error.Message}{why}";
        }
        finally
        {
            _started.TrySetResult();
            folder?.Dispose();
        }

        // What the rehearsal built is garbage now, tens of megabytes of it: a collection beside the game, which stops it only briefly,
        // frees it before the player's game fills the room.
        GC.Collect(2, GCCollectionMode.Forced, blocking: false);
        var report = $"The rehearsal of the first minutes {outcome($"{time.Elapsed.TotalSeconds:0.00} s")}.";
        _game.Post(() => GameLog.Information(report));
    }

    private void PlayFirstMinutes(RehearsalPlayer player)
    {
        // Two threads that meet the same code for the first time wait for each other, and the collections of either stop both.
        _cue.Wait(TimeSpan.FromSeconds(2), _stop.Token);
        player.Tap("Accept");
        player.Tap("Everyone");
        player.Tap("Continue");
        player.Until(() => player.Scene == UiConfig.MainScene, "the main screen");
        player.Pass(1);
        foreach (var tab in Tabs)
        {
            player.Tap($"Tab.{tab}");
            player.Pass(0.5);
        }

        // The card follows the pointer to and fro; three are skipped, and the next is liked.
        player.Sway(Stage.CanvasSize / 2, 400, seconds: 1);
        player.Pass(1);
        for (var skip = 0; skip < 3; skip++)
        {
            player.Drag(Stage.CanvasSize / 2, new Vector2(-600, 0));
            player.Pass(1);
        }
        player.Drag(Stage.CanvasSize / 2, new Vector2(600, 0));
        player.Pass(1);
        player.Tap("Say hello");
        player.Until(() => player.Scene == UiConfig.ChatScene, "the chat");
        for (var answer = 0; answer < 2; answer++)
            player.Tap<Choice>("an answer");
        player.Back();
        player.Until(() => player.Scene == UiConfig.MainScene, "the main screen again");
        player.Tap($"Tab.{UiConfig.MainMenuButton.Chats}");
        player.Pass(0.5);

        player.Tap($"Tab.{UiConfig.MainMenuButton.Catalog}");
        player.Tap<CatalogItemView>("a story not begun", tile => tile.Item?.Status == CatalogItemStatus.None);
        player.Until(() => player.Shows<CatalogItemPopup>(), "the story's popup");
        player.Pass(1);
    }

    private static TemporaryFolder MakeFolder()
    {
        try
        {
            return TemporaryFolder.Make(TemporaryFolder.RehearsalPrefix);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new RehearsalStopped($"it could not make its folder in the temporary folder {Path.GetTempPath()} ({error.Message})");
        }
    }
}
