using Brindlecove.Tellmoor.Shop.UI.Rewards;
namespace Brindlecove.Tellmoor.Awards.UI;

/// <summary>Pays for the invited friends who have not been paid for yet.</summary>
public sealed class CongratulationsForFriendsPopup(
    IPlayer player, IReferralService referralService, IGemsSympathyParticles particles, PopupLayer popups)
    : GemRewardPopup("party-popper", "Your friends are here!", "Thank you for bringing them to Tellmoor.")
{
    private Task _marking = Task.CompletedTask;

    /// <summary>Ends only when the paid friends have been marked, so that the next check cannot count them again.</summary>
    public async Task Check()
    {
        await referralService.CheckInstallReferrer();
        if (await referralService.GetInvitedFriendsCount() > 0)
            await ShowCongratulationsForFriendsPopup(await referralService.GetAllRewardsCount());
    }

    protected override void ConfirmHandler()
    {
        player.AddGems(Amount.Gems);
        particles.AddGems(Amount);
        _marking = referralService.DeactivateFriends();
        Close();
    }

    private async Task ShowCongratulationsForFriendsPopup(int gems)
    {
        popups.Add(this);
        Show(gems);
        await this.WaitWhileActive();
        await _marking;
    }
}
