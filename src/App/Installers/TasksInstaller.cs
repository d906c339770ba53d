/*
 * Registers the achievements tab's item factory and group popup with Autofac as single instances,
 * and the friend invitation as a behaviour; Autofac calls Load as the container is built.
 */
using Autofac;

namespace Brindlecove.Tellmoor.App.Installers;

/// <summary>The achievements tab, with its invitations and tasks.</summary>
internal sealed class TasksInstaller : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.RegisterComponent<AchievementItem.Factory>().SingleInstance();
        builder.RegisterComponent<JoinVKGroupPopup>().SingleInstance();
        builder.RegisterBehaviour<InviteFriendAchievement>();
    }
}
