using Autofac;
using Brindlecove.Platform.Local;

namespace Brindlecove.Tellmoor.App.Installers;

/// <summary>
/// Registers what belongs to the process and outlives a restart as externally owned instances: the application scope's end leaves
/// them undisposed.
/// </summary>
internal sealed class HostInstaller(LocalPlatform platform, GameFolders folders, LinkActivation links, EmergencyStop stop) : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        RegisterExternallyOwned(folders);
        RegisterExternallyOwned(links);
        RegisterExternallyOwned(stop);
        RegisterExternallyOwned(platform.App);
        RegisterExternallyOwned(platform.Sheets);
        RegisterExternallyOwned(platform.Attribution);
        RegisterExternallyOwned(platform.EventAnalytics);
        RegisterExternallyOwned(platform.CloudRuntime);
        RegisterExternallyOwned(platform.CloudFiles);
        RegisterExternallyOwned(platform.CloudTree);
        RegisterExternallyOwned(platform.CloudAuth);
        RegisterExternallyOwned(platform.SignIn);
        RegisterExternallyOwned(platform.Push);
        RegisterExternallyOwned(platform.Notifications);
        RegisterExternallyOwned(platform.InstallReferrer);
        RegisterExternallyOwned(platform.Review);
        RegisterExternallyOwned(platform.Updates);
        RegisterExternallyOwned(platform.Share);
        RegisterExternallyOwned(platform.Store);
        RegisterExternallyOwned(platform.Ads);
        RegisterExternallyOwned(platform.Haptics);

        void RegisterExternallyOwned<T>(T service) where T : class => builder.RegisterInstance(service).As<T>().ExternallyOwned();
    }
}
