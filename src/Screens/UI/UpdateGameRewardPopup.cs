/*
 * Shows the update reward while it is due and pays it on confirmation. Confirm checks the service
 * again, adds the gems, starts the particles, clears the requirement and closes after a short
 * wait.
 */
namespace Brindlecove.Tellmoor.UI;

/// <summary>Pays the gems that were promised for updating the game.</summary>
public sealed class UpdateGameRewardPopup(IAppUpdateService updateService, IPlayer player, IGemsSympathyParticles particles)
    : GemRewardPopup("rocket", "Thanks for updating!", "Here is the gift we promised.")
{
    private const float LingerSeconds = 2;

    /// <summary>Does nothing unless the reward is due.</summary>
    public void Show()
    {
        if (updateService.IsUpdated)
            Show(updateService.GemsCountForUpdating);
    }

    protected override void ConfirmHandler() => Confirm().Forget();

    private async Task Confirm()
    {
        var gems = updateService.GemsCountForUpdating;
        if (gems < 1 || !updateService.IsUpdated)
        {
            LogError($"No rewards for the update! gems = {gems}", this);
            Close();
            return;
        }

        // Stays off during the wait, so that a second tap cannot start another payment.
        ConfirmButton.Interactable = false;
        player.AddGems(gems);
        particles.AddGems(Amount);
        // Done before the wait, which ends early if the popup is destroyed.
        updateService.SetRewardRequired(false);
        await Wait.Seconds(LingerSeconds, WhileAlive);
        ConfirmButton.Interactable = true;
        Close();
    }
}
