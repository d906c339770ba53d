/*
 * Adds the achievement item factory, the group popup and the friend invitation to whichever
 * composition depends on this setup; each is built on first use and shared from then on.
 */
using Brindlecove.Tellmoor.Awards.UI;
using Pure.DI;
using static Pure.DI.Lifetime;

namespace Brindlecove.Tellmoor.App.Installers;

/// <summary>The achievements tab, with its invitations and tasks.</summary>
internal static class AwardsInstaller
{
    private static void Setup() => DI.Setup(nameof(AwardsInstaller), CompositionKind.Internal)
        .Bind<AchievementItem.Factory>().As(Singleton).To<AchievementItem.Factory>()
        .Bind<JoinVKGroupPopup>().As(Singleton).To<JoinVKGroupPopup>()
        .Bind<InviteFriendAchievement>().As(Singleton).To<InviteFriendAchievement>();
}
