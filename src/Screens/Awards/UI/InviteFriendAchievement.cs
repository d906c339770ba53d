/*
 * Brings the achievement's amount up to the count of invited friends, once at the start and again
 * whenever this achievement moves to its next level while the behaviour is enabled.
 */
namespace Brindlecove.Tellmoor.Awards.UI;

/// <summary>Keeps the achievement in step with the number of invited friends, which counts anew toward each of its levels.</summary>
public sealed class InviteFriendAchievement(IReferralService referralService, IAchievementService achievementService) : Behaviour
{
    protected override void OnEnable() => achievementService.AchievementMoveToNextLevel += CheckAchievement;

    protected override void OnDisable() => achievementService.AchievementMoveToNextLevel -= CheckAchievement;

    protected override void OnStart() => UpdateAchievement().Forget();

    private void CheckAchievement(AchievementType type)
    {
        if (type == AchievementType.InviteFriend)
            UpdateAchievement().Forget();
    }

    private async Task UpdateAchievement()
    {
        await referralService.CheckInstallReferrer();
        var friends = await referralService.GetAllInvitedFriendsCount();
        if (friends <= 0)
            return;
        // Only the difference is added, so a repeated run does not count friends twice: 5 friends
        // against an amount of 3 add 2, and against 5 add nothing.
        var missing = friends - achievementService.GetAchievementStatus(AchievementType.InviteFriend).Amount;
        if (missing > 0)
            achievementService.IncreaseAmount(AchievementType.InviteFriend, missing);
    }
}
