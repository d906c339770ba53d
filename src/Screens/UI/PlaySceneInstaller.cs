using Autofac;
using Brindlecove.Tellmoor.Awards.UI;

namespace Brindlecove.Tellmoor.UI;

/// <summary>What the main, chat and date scenes have in common. It comes last, since the particles fly over everything else.</summary>
public sealed class PlaySceneInstaller : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.RegisterAssetInstance<GemsSympathyParticles>();
        builder.RegisterComponent<ParticlesInstance>().AsSelf().As<IGemsSympathyParticles>().SingleInstance();
        builder.RegisterBuildCallback(scope =>
        {
            scope.Resolve<ParticlesInstance>().Init().Forget();
            scope.Resolve<PlayTime>().Enabled = true;
        });
    }
}
