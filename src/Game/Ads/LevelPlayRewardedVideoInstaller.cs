using Autofac;
using Brindlecove.Platform;

namespace Brindlecove.Tellmoor.Ads;

/// <summary>Starts the ad mediation, and gives every button an adapter of its own.</summary>
public sealed class LevelPlayRewardedVideoInstaller(string appKey = "") : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.RegisterComponent<IronSourceRewardedVideo>().As<IRewardedVideo>().ExternallyOwned();
        builder.RegisterBuildCallback(scope => scope.Resolve<IAdMediation>().Initialize(appKey));
    }
}
