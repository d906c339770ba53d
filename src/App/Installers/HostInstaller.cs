using Autofac;
using Brindlecove.Platform.Local;
using Brindlecove.Tellmoor.App.Startup;

namespace Brindlecove.Tellmoor.App.Installers;

/// <summary>Lends the application scope what belongs to the process and outlives a restart.</summary>
internal sealed class HostInstaller(LocalPlatform platform, GameFolders folders, LinkActivation links, EmergencyStop stop, StartUpCue cue)
    : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        Lend(folders);
        Lend(links);
        Lend(stop);
        Lend(cue);
        Lend(platform.App);
        Lend(platform.Sheets);
        Lend(platform.Attribution);
        Lend(platform.EventAnalytics);
        Lend(platform.CloudRuntime);
        Lend(platform.CloudFiles);
        Lend(platform.CloudTree);
        Lend(platform.CloudAuth);
        Lend(platform.SignIn);
        Lend(platform.Push);
        Lend(platform.Notifications);
        Lend(platform.InstallReferrer);
        Lend(platform.Review);
        Lend(platform.Updates);
        Lend(platform.Share);
        Lend(platform.Store);
        Lend(platform.Ads);
        Lend(platform.Haptics);

        void Lend<T>(T service) where T : class => builder.RegisterInstance(service).As<T>().ExternallyOwned();
    }
}
