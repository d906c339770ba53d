namespace Brindlecove.Tellmoor.Shop.UI.Rewards;

/// <summary>Pays the gems that were promised for updating the game.</summary>
public sealed class UpdateGameRewardPopup(IAppUpdateService updateService, IPlayer player, IGemsSympathyParticles particles)
    : GemRewardPopup("rocket", "Thanks for updating!", "Here is the gift we promised.")
{
    private const float LingerSeconds = 2;

    /// <summary>Shows the reward if it is due, and ends when the popup has been closed.</summary>
    public Task Show()
    {
        if (!updateService.IsUpdated)
            return Task.CompletedTask;

        Show(updateService.GemsCountForUpdating);
        return this.WaitWhileActive();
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

        ConfirmButton.Interactable = false;
        player.AddGems(gems);
        particles.AddGems(Amount);
        updateService.SetRewardRequired(false);
        await Wait.Seconds(LingerSeconds, WhileAlive);
        ConfirmButton.Interactable = true;
        Close();
    }
}
