/*
 * Turns five objects made outside the container into inputs of a Pure.DI composition, and offers
 * the parts of one of them, the platform, under the types that consumers ask for. Pure.DI's
 * generator reads Setup at compile time, and nothing here calls it at run time. A service that
 * needs, say, IStoreClient takes that interface and has no tie to LocalPlatform.
 */
using Brindlecove.Platform;
using Brindlecove.Platform.Local;
using Pure.DI;
using static Pure.DI.Lifetime;

namespace Brindlecove.Tellmoor.App.Installers;

/// <summary>
/// What belongs to the process and outlives a restart, handed to the application's composition as its arguments: its end leaves
/// them undisposed.
/// </summary>
internal static class HostInstaller
{
    /// <summary>
    /// The bindings name no lifetime, so they are transient: each injection reads the platform's
    /// property again, and the composition keeps no copy. Whether two consumers share an object is
    /// thus up to the property. Internal means that no composition class is generated from this
    /// setup alone; another setup has to include it by name.
    /// </summary>
    private static void Setup() => DI.Setup(nameof(HostInstaller), CompositionKind.Internal)
        .Arg<LocalPlatform>("platform")
        .Arg<GameFolders>("folders")
        .Arg<LinkActivation>("links")
        .Arg<EmergencyStop>("stop")
        .Arg<Overrides>("overrides")
        .Bind<AppInfo>().To((LocalPlatform platform) => platform.App)
        .Bind<Sheets>().To((LocalPlatform platform) => platform.Sheets)
        .Bind<IAttribution>().To((LocalPlatform platform) => platform.Attribution)
        .Bind<IEventAnalytics>().To((LocalPlatform platform) => platform.EventAnalytics)
        .Bind<ICloudRuntime>().To((LocalPlatform platform) => platform.CloudRuntime)
        .Bind<ICloudFiles>().To((LocalPlatform platform) => platform.CloudFiles)
        .Bind<ICloudTree>().To((LocalPlatform platform) => platform.CloudTree)
        .Bind<ICloudAuth>().To((LocalPlatform platform) => platform.CloudAuth)
        .Bind<ISignInClient>().To((LocalPlatform platform) => platform.SignIn)
        .Bind<IPushMessaging>().To((LocalPlatform platform) => platform.Push)
        .Bind<IDeviceNotifications>().To((LocalPlatform platform) => platform.Notifications)
        .Bind<IInstallReferrerClient>().To((LocalPlatform platform) => platform.InstallReferrer)
        .Bind<IReviewClient>().To((LocalPlatform platform) => platform.Review)
        .Bind<IUpdateClient>().To((LocalPlatform platform) => platform.Updates)
        .Bind<IShareChooser>().To((LocalPlatform platform) => platform.Share)
        .Bind<IStoreClient>().To((LocalPlatform platform) => platform.Store)
        .Bind<IAdMediation>().To((LocalPlatform platform) => platform.Ads)
        .Bind<IHaptics>().To((LocalPlatform platform) => platform.Haptics);
}
