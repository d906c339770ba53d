/*
 * Assembles the game's database, player, accounts and local platform for one run, so that a test
 * can start, drive and end it like a real launch. The constructor connects the platform to the
 * loop and opens the database, and Dispose undoes both. Launches with the same data name share
 * their local files; the cloud folder and store file belong to the root and are common to its
 * launches.
 */
using Brindlecove.Platform;
using Brindlecove.Platform.Local;
using Brindlecove.Tellmoor.Firebase;
using Brindlecove.Tellmoor.Google;
using Brindlecove.Tellmoor.SQLite;
using Brindlecove.Tellmoor.SQLite.Repositories;

namespace Brindlecove.Tellmoor.Tests.PlatformServices;

/// <summary>One run of the game on one data folder: the real database and accounts over the local platform.</summary>
internal sealed class Launch : IApplicationPause, IDisposable
{
    /// <summary>
    /// DbPath names the local database and is also used by tests as the path of its cloud copy.
    /// </summary>
    public static readonly AppConfig Config = new()
    {
        DbPath = "game.db",
        AppStoreUrl = "https://store.example/app?id=game",
        SnapshotDbPeriodSecs = 3600,
        DailyRewards = [5, 10, 15],
    };

    private readonly TestLoop _loop;

    public Launch(TestLoop loop, TempFolder root, string data, string? referrer, string version, int? opened)
    {
        _loop = loop;
        Folders = new GameFolders(Directory.CreateDirectory(root[data]).FullName);
        Platform = new LocalPlatform(new(new AppInfo("test", version), Folders.Data, root["cloud"], root["store.json"])
        {
            Time = loop.Clock,
            Work = loop.Loop.BackgroundWork.JobScheduler,
            Referrer = referrer,
            OpenedNotification = opened,
            Log = GameLog.Information,
        });
        // The platform moves on only when the loop updates, so anything that waits for it must be
        // run through the loop.
        loop.Loop.Updating += Platform.Update;

        Database = new SQLiteManager(Folders);
        Settings = new SettingsRepository(Database);
        Player = new Player(new PlayerRepository(Settings));
        Firebase = new FirebaseInitializer(Platform.CloudRuntime);
        // Google and Guest are the registered systems; asking for another, such as Telegram, fails
        // and logs an error.
        Auth = new UserAuthentication(
            new Dictionary<AuthenticationSystem, IUserAuthentication>
            {
                [AuthenticationSystem.Google] = new GoogleAuthentication(Firebase, Platform.SignIn, Platform.CloudAuth),
                [AuthenticationSystem.Guest] = new DummyAuthentication(),
            },
            Settings);
        // Comes last: the settings, player and accounts are built over a manager that is not open
        // yet.
        OpenDatabase();
    }

    public event Action<bool>? OnPauseChanged;

    public GameFolders Folders { get; }

    public LocalPlatform Platform { get; }

    public SQLiteManager Database { get; }

    public ISettingsRepository Settings { get; }

    public Player Player { get; }

    public FirebaseInitializer Firebase { get; }

    public UserAuthentication Auth { get; }

    /// <summary>
    /// Also called after a restore, to open the replaced file under the same repositories.
    /// </summary>
    public void OpenDatabase() => _loop.Run(Database.OpenUpToDate(Config.DbPath));

    public void SetPaused(bool paused) => OnPauseChanged?.Invoke(paused);

    public void Set(PlatformSettings settings) => settings.Save(Folders.Data);

    /// <summary>
    /// Takes raw JSON, so a test can give one setting and leave out the rest. The change also
    /// applies to a launch that is already running.
    /// </summary>
    public void Set(string platformJson) => File.WriteAllText(Path.Combine(Folders.Data, PlatformSettings.FileName), platformJson);

    /// <summary>Signs in on the account sheet, or cancels it when there is no address.</summary>
    public bool SignIn(string? address)
    {
        var signIn = Auth.Auth(AuthenticationSystem.Google);
        // A sign-in that fails early never shows a sheet, so waiting for the sheet alone would not
        // end.
        _loop.RunUntil(() => signIn.IsCompleted || Platform.Sheets.Current is not null);
        // A null address becomes an empty one, which the sheet refuses just like a malformed one;
        // closing it then cancels the sign-in.
        if (Platform.Sheets.Current is AccountSheet sheet && !sheet.TrySignIn(address ?? ""))
            sheet.Close();

        return _loop.Run(signIn);
    }

    /// <summary>
    /// The content is open only while the configs are being read. The invite reward is set to 50,
    /// and the other four configs are empty objects.
    /// </summary>
    public ConfigService LoadConfigs()
    {
        using var content = new TestContent()
            .Add("remote.json", """{ "GemsForInviteFriend": 50 }""")
            .Add("empty.json", "{}")
            .Open();
        var configs = new ConfigService(
            new AssetLoader(), Config, new("remote.json"), new("empty.json"), new("empty.json"), new("empty.json"), new("empty.json"));
        _loop.Run(configs.Initialize());
        return configs;
    }

    public string PlatformFile(string name) => Path.Combine(Folders.Data, "platform", name);

    public void Dispose()
    {
        // Unsubscribes first, so that the loop does not update a disposed platform.
        _loop.Loop.Updating -= Platform.Update;
        Platform.Dispose();
        Database.Close();
    }
}
