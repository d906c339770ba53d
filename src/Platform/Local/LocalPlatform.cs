namespace Brindlecove.Platform.Local;

/// <summary>
/// Every outside service, implemented on this computer. It lives as long as the process, belongs to the main thread and
/// needs <see cref="Update"/> once a frame.
/// </summary>
public sealed class LocalPlatform : IDisposable
{
    private readonly LocalContext _context;

    public LocalPlatform(LocalPlatformOptions options)
    {
        _context = new LocalContext(options);
        var installation = new Installation(_context);
        var cloud = new CloudFolder(_context);

        Attribution = new LocalAttribution(_context, installation);
        EventAnalytics = new LocalEventAnalytics(_context, installation);
        CloudRuntime = cloud;
        CloudFiles = new LocalCloudFiles(_context, cloud);
        CloudTree = new LocalCloudTree(cloud);
        CloudAuth = new LocalCloudAuth(_context);
        SignIn = new LocalSignIn(_context);
        Push = new LocalPushMessaging(_context, installation);
        Notifications = new LocalNotifications(_context);
        InstallReferrer = installation;
        Review = new LocalReview(_context);
        Updates = new LocalUpdates(_context);
        Share = new LocalShareChooser(_context.Sheets);
        Store = new LocalStore(_context);
        Ads = new LocalAds(_context);
        Haptics = new LocalHaptics(options.Log);
    }

    public AppInfo App => _context.Options.App;

    /// <summary>What the services want to show the player. The application draws it.</summary>
    public Sheets Sheets => _context.Sheets;

    /// <summary>While this is set, a notification that falls due also goes to the system's notifier.</summary>
    public bool Minimized
    {
        get => _context.Minimized;
        set => _context.Minimized = value;
    }

    public IAttribution Attribution { get; }

    public IEventAnalytics EventAnalytics { get; }

    public ICloudRuntime CloudRuntime { get; }

    public ICloudFiles CloudFiles { get; }

    public ICloudTree CloudTree { get; }

    public ICloudAuth CloudAuth { get; }

    public ISignInClient SignIn { get; }

    public IPushMessaging Push { get; }

    public IDeviceNotifications Notifications { get; }

    public IInstallReferrerClient InstallReferrer { get; }

    public IReviewClient Review { get; }

    public IUpdateClient Updates { get; }

    public IShareChooser Share { get; }

    public IStoreClient Store { get; }

    public IAdMediation Ads { get; }

    public IHaptics Haptics { get; }

    /// <summary>Delivers the answers, notifications and messages that are due, and writes the frame's analytics.</summary>
    public void Update() => _context.Update();

    public void Dispose() => _context.FlushJournals();
}
