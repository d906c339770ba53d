using Autofac;

namespace Brindlecove.Tellmoor.Profile.UI;

/// <summary>The player's profile. The name achievement opens the same editor as the profile does.</summary>
public sealed class ProfileInstaller : Module
{
    protected override void Load(ContainerBuilder builder) => builder.RegisterComponent<UserNameEditor>().SingleInstance();
}
