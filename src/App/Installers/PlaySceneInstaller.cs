using Autofac;

namespace Brindlecove.Tellmoor.App.Installers;

/// <summary>What the main, chat and date scenes have in common. It comes last, since the particles fly over everything else.</summary>
internal sealed class PlaySceneInstaller : Module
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
