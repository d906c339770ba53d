using Brindlecove.Tellmoor.Awards.UI;
using Pure.DI;
using static Pure.DI.Lifetime;

namespace Brindlecove.Tellmoor.App.Installers;

/// <summary>What the main, chat and date scenes have in common. It comes last, since the particles fly over everything else.</summary>
internal static class PlaySceneInstaller
{
    public static void Open(ParticlesInstance particles, PlayTime playTime)
    {
        particles.Init().Forget();
        playTime.Enabled = true;
    }

    private static void Setup() => DI.Setup(nameof(PlaySceneInstaller), CompositionKind.Internal)
        .Bind<AssetInstance<GemsSympathyParticles>>().As(Singleton)
            .To((ScopeLayers layers, Func<GemsSympathyParticles> template) => new AssetInstance<GemsSympathyParticles>(layers, template))
        .Bind<ParticlesInstance, IGemsSympathyParticles>().As(Singleton).To<ParticlesInstance>();
}
