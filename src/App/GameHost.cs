using System.Text.Json;
using Brindlecove.Platform;
using Brindlecove.Platform.Local;
using Brindlecove.Tellmoor.App.Composition;
using Brindlecove.Tellmoor.App.Installers;
using Brindlecove.Tellmoor.App.Startup;
using Brindlecove.Tellmoor.Metrica;
using Brindlecove.Tellmoor.Start.UI;

namespace Brindlecove.Tellmoor.App;

/// <summary>
/// The whole game on the current loop, in a window or in a test. It holds what lasts as long as the process; every pass through the
/// entry scene builds the rest anew.
/// </summary>
public sealed class GameHost
{
    private readonly GameLoop _loop = GameLoop.Current;
    private readonly GameFolders _folders;
    private readonly string _cloud;
    private readonly AssetsInstaller _assets = new();
    private readonly EmergencyStop _stop;

    // Before the platform's files are first written, so that what this game writes is younger.
    private readonly DateTime _began = DateTime.UtcNow;
    private GameScopes? _scopes;

    /// <exception cref="LaunchException">The content folder cannot be used.</exception>
    public GameHost(LaunchOptions options)
    {
        _folders = new GameFolders(options.DataFolder);
        _cloud = options.CloudFolder;
        _stop = new EmergencyStop(this, _folders);
        OpenContent(options);
        Platform = CreatePlatform(options);
        AppMetricaActivator.Activate(Platform.EventAnalytics);
        Links = new LinkActivation(options.Link ?? "");

        _loop.Updating += Platform.Update;
        _loop.PauseChanged += paused => Platform.Minimized = paused;
        _loop.Closed += Close;
    }

    public static AppInfo App { get; } = new("com.brindlecove.tellmoor", typeof(GameHost).Assembly.GetName().Version!.ToString(3));

    public LocalPlatform Platform { get; }

    public LinkActivation Links { get; }

    /// <summary>What a test puts in the place of a few of the game's services, in every scope.</summary>
    public Overrides Overrides { get; init; } = new();

    /// <summary>Shows the notifications that fall due while the window is minimised.</summary>
    public SystemNotifier? Notifier { get; init; }

    /// <summary>
    /// Looks, before each start of a run, whether the game may play on its data folder: null when it may, otherwise why not, which
    /// the window shows in the game's place.
    /// </summary>
    public Func<StopNotice?>? FindRefusal { get; init; }

    /// <summary>Why the game has quit by itself, if it has.</summary>
    public LaunchException? Failure { get; private set; }

    public void Start()
    {
        DeletePartialCopies().Forget();
        _loop.Stage.Background = Theme.Ground;
        _loop.Stage.Scenes.Register(UiConfig.EntryScene, () => new Scene { ReplacesAtOnce = true }.With(new EntryPoint(this, _stop)));
        _loop.Stage.Scenes.Open(UiConfig.EntryScene).Forget();
    }

    // The root logs each deletion.
    private Task DeletePartialCopies() => Background.Run(() => PartialCopies.DeleteLeftBefore(_folders, _cloud, _began));

    internal void GiveUp(string reason)
    {
        Failure = new LaunchException(reason);
        _loop.Quit();
    }

    /// <summary>Ends the previous run, if there was one, and closes its database: nothing of it may reach a restored one.</summary>
    internal async Task Unload()
    {
        Links.Hold();
        if (_scopes is not { } previous)
            return;

        await previous.DestroyPersistentUi();
        previous.Dispose();
        _scopes = null;
    }

    internal async Task Compose(ShippedConfigs configs)
    {
        var store = new StoreServices(!Overrides.WithoutStoreServices && GameStore.Is(Store.GooglePlay));
        _scopes = await GameScopes.Build(() => new ApplicationComposition(
            platform: Platform, folders: _folders, links: Links, stop: _stop, overrides: Overrides, configs: configs, store: store), _assets);
        GameScenes.Register(_scopes);
    }

    private void OpenContent(LaunchOptions options)
    {
        try
        {
            AssetSystem.Current.Open(options.ContentFolder, _folders.Root.Below(GameFolders.CacheName), options.ContentHost);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException or InvalidDataException)
        {
            throw new LaunchException($"Cannot use the content in '{options.ContentFolder}': {error.Message}");
        }
    }

    private LocalPlatform CreatePlatform(LaunchOptions options)
    {
        var store = Path.Combine(options.ContentFolder, "platform", "store.json");
        return new LocalPlatform(new LocalPlatformOptions(App, options.DataFolder, options.CloudFolder, store)
        {
            Time = _loop.Clock,
            Work = _loop.BackgroundWork.JobScheduler,
            Referrer = options.Referrer is { } referrer ? LinkActivation.Admit(referrer, "referrer") : null,
            OpenedNotification = int.TryParse(options.Notification, out var id) ? id : null,
            Log = GameLog.Information,
            Notify = notification => Notifier?.Show(notification),
        });
    }

    private void Close()
    {
        _scopes?.Dispose();
        Platform.Dispose();
    }
}
