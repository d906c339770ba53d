using Brindlecove.Tellmoor.Profile.UI;
using Pure.DI;
using static Pure.DI.Lifetime;

namespace Brindlecove.Tellmoor.App.Installers;

/// <summary>The player's profile. The name achievement opens the same editor as the profile does.</summary>
internal static class ProfileInstaller
{
    private static void Setup() => DI.Setup(nameof(ProfileInstaller), CompositionKind.Internal)
        .Bind<UserNameEditor>().As(Singleton).To<UserNameEditor>();
}
