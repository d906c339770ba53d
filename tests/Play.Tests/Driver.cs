using System.Globalization;
using Autofac;
using Brindlecove.Platform.Local;
using Brindlecove.Tellmoor.Analytics;
using Brindlecove.Tellmoor.App;
using Brindlecove.Tellmoor.LiveOps;
using Brindlecove.Tellmoor.SQLite;
using Brindlecove.Tellmoor.SQLite.Repositories;
using Brindlecove.Tellmoor.Start.UI;
using Brindlecove.Tellmoor.UI.DeepLinks;

namespace Brindlecove.Tellmoor.Play;

/// <summary>
/// Plays the whole game as it ships, on a temporary data folder, without a window and faster than life. Each area keeps its own
/// verbs in a part of this class.
/// </summary>
public sealed partial class Driver : StageDriver
{
    private readonly TempFolder _folder = new();
    private readonly Setup _setup;
    private readonly Outside _outside = new();
    private GameHost? _host;
    private LogFile? _logFile;

    private Driver(Setup setup)
        : base(setup.Clock, setup.Seed)
    {
        (_setup, FrameSeconds) = (setup, 1f / setup.FrameRate);
        CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo("en");
        setup.Platform?.Save(DataFolder);
    }

    public string DataFolder => Directory.CreateDirectory(_setup.DataFolder ?? _folder["data"]).FullName;

    public LocalPlatform Platform => Host.Platform;

    public int Gems => Get<IPlayer>().Gems;

    /// <summary>Music is told from effects and voices by its length.</summary>
    public bool IsMusicPlaying =>
        Get<AudioService>().Behaviours.OfType<AudioChannel>().Any(channel => channel is { IsPlaying: true, Clip.Length: > 20 });

    /// <summary>The name of the open scene.</summary>
    public string? Scene => Stage.Scenes.Active?.Name;

    /// <summary>The analytics events of every launch so far, oldest first.</summary>
    public IReadOnlyList<SentEvent> Events => _outside.Events;

    /// <summary>The addresses that the game asked the system to open.</summary>
    public IReadOnlyList<string> OpenedUrls => _outside.Urls;

    /// <summary>The lines of the log file in the data folder, which every launch writes as the game does.</summary>
    public IReadOnlyList<string> LogFileLines => File.ReadAllLines(Path.Combine(DataFolder, LogFile.FolderName, LogFile.Name));

    private GameHost Host => _host ?? throw new InvalidOperationException("The game has not been launched.");

    /// <summary>Starts as a player who is through the first launch's questions, and plays up to the first scene.</summary>
    /// <param name="gems">By default a new player's.</param>
    /// <param name="saved">Writes more into the saved game before the launch.</param>
    public static Driver Start(
        int? gems = null,
        Language language = Language.English,
        GenderContent gender = GenderContent.Bisexual,
        UiConfig.MainMenuButton? tab = null,
        string? link = null,
        Action<SavedGame>? saved = null,
        Setup? setup = null)
    {
        return new Driver(setup ?? new Setup()).Started(game =>
        {
            game.EditSavedGame(save =>
            {
                save.Ui.SetBool(PrivacyPolicyPopup.PolicyPopupKey, true, PrivacyPolicyPopup.Owner);
                save.Player.SetLanguage(language);
                save.Player.SetGenderContent(gender);
                if (gems is not null)
                    save.Player.SetGems(gems.Value);
                if (tab is not null)
                    save.Ui.SetMainSubscreen(tab.Value);
                saved?.Invoke(save);
            });
            return game.Launch(link ?? game._setup.Link).ReachFirstScene();
        });
    }

    /// <summary>Launches on an empty data folder and returns before the first frame.</summary>
    public static Driver FirstLaunch(Setup? setup = null) => new Driver(setup ?? new Setup()).Started(game => game.Launch(setup?.Link));

    /// <summary>Launches on the saved game that the setup's data folder holds, as it is, and returns before the first frame.</summary>
    public static Driver Continue(Setup setup) => new Driver(setup).Started(game => game.Launch(setup.Link));

    /// <summary>Closes the game as closing the window would, starts it again and plays up to the first scene.</summary>
    /// <param name="after">How long the game stays closed.</param>
    public Driver Restart(string? link = null, TimeSpan after = default) => Reopen(link, after).ReachFirstScene();

    /// <summary>Like <see cref="Restart"/>, but returns before the first frame.</summary>
    public Driver Reopen(string? link = null, TimeSpan after = default)
    {
        Relaunch();
        Clock.Advance(after);
        return Launch(link);
    }

    /// <summary>Restarts inside the running game, as loading a cloud copy does, and plays up to the first scene.</summary>
    public Driver RestartInGame()
    {
        UiExtensions.OpenSceneWithDelay(UiConfig.EntryScene, 0).Forget();
        RunUntil(() => Scene is UiConfig.EntryScene or UiConfig.BootstrapScene, seconds: 5, "the restart");
        return ReachFirstScene();
    }

    /// <summary>Waits until the start-up has opened a scene.</summary>
    public Driver ReachFirstScene()
    {
        RunUntil(() => Scene is not (null or UiConfig.EntryScene or UiConfig.BootstrapScene), seconds: 30, "the first scene");
        Step();
        return this;
    }

    public Driver ReachScene(string scene)
    {
        RunUntil(() => Scene == scene, seconds: 30, $"the scene {scene}");
        Step();
        return this;
    }

    /// <summary>A service of the open scene's scope or of one above it. For a view that is on the screen, use <c>Find</c>.</summary>
    public T Get<T>() where T : class =>
        Stage.Scenes.Active?.FindService<T>() ?? throw Failure($"The scene {Scene} has no {typeof(T).Name}.");

    /// <summary>Hands a link to the running game, as a second start would.</summary>
    public Driver OpenLink(string url)
    {
        Host.Links.Activate(url);
        Step();
        return this;
    }

    /// <summary>Changes how the platform's services fail from now on.</summary>
    public void SetPlatform(PlatformSettings settings) => settings.Save(DataFolder);

    public IEnumerable<SentEvent> Sent(string name) => Events.Where(sent => sent.Name == name);

    protected override void OnClosed()
    {
        _logFile?.Dispose();
        _folder.Dispose();
    }

    /// <summary>A game that fails to start is closed, so that nothing of it stays behind the failure: its folders go with it.</summary>
    private Driver Started(Func<Driver, Driver> start)
    {
        try
        {
            return start(this);
        }
        catch
        {
            try
            {
                Dispose();
            }
            catch (Exception)
            {
                // The failure of the start tells more than what its closing then found wrong.
            }
            throw;
        }
    }

    private Driver Launch(string? link)
    {
        _logFile ??= new LogFile(Path.Combine(DataFolder, LogFile.FolderName));
        Loop.Local<GameLog>().Written += _logFile.Write;
        var options = new LaunchOptions(DataFolder, _setup.CloudFolder ?? Directory.CreateDirectory(_folder["cloud"]).FullName)
        {
            ContentFolder = _setup.ContentFolder,
            ContentHost = _setup.ContentHost,
            Referrer = _setup.Referrer,
            Link = link,
        };
        _host = new GameHost(options) { Overrides = Override };
        _host.Start();
        return this;
    }

    private void Override(ContainerBuilder builder)
    {
        builder.RegisterInstance(_outside).As<ILinkOpener, IAnalytics>().ExternallyOwned();
        if (!_setup.PlaysBanner)
            builder.RegisterType<DummyLiveOpsBannerController>().As<ILiveOpsBannerController>();
        _setup.Overrides?.Invoke(builder);
    }

    private void EditSavedGame(Action<SavedGame> edit)
    {
        using var database = new SQLiteManager(new GameFolders(DataFolder));
        var settings = new SettingsRepository(database);
        Run(database.OpenUpToDate("tellmoor.db"));
        edit(new SavedGame(database, settings, new PlayerRepository(settings), new UiSettingsRepository(settings)));
    }
}
