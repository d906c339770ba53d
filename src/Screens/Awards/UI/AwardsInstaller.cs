/*
 * Registers the row factory and the group popup as single instances, so the rows share one popup,
 * along with the behaviour that counts invited friends.
 */
using Autofac;

namespace Brindlecove.Tellmoor.Awards.UI;

/// <summary>The achievements tab, with its invitations and tasks.</summary>
public sealed class AwardsInstaller : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.RegisterComponent<AchievementItem.Factory>().SingleInstance();
        builder.RegisterComponent<JoinVKGroupPopup>().SingleInstance();
        builder.RegisterBehaviour<InviteFriendAchievement>();
    }
}
