using Autofac;

namespace Brindlecove.Tellmoor.App.Installers;

/// <summary>The achievements tab, with its invitations and tasks.</summary>
internal sealed class TasksInstaller : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.RegisterType<AchievementItem.Factory>().SingleInstance();
        builder.RegisterType<JoinVKGroupPopup>().SingleInstance();
        builder.RegisterBehaviour<InviteFriendAchievement>();
    }
}
