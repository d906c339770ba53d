using Autofac;
using Brindlecove.Tellmoor.UI.UserProfile;

namespace Brindlecove.Tellmoor.App.Installers;

/// <summary>The player's profile. The name achievement opens the same editor as the profile does.</summary>
internal sealed class ProfileScreenInstaller : Module
{
    protected override void Load(ContainerBuilder builder) => builder.RegisterComponent<UserNameEditor>().SingleInstance();
}
