using Brindlecove.Tellmoor.Offers;
using Brindlecove.Tellmoor.Profile.UI;
using Brindlecove.Tellmoor.Shop.UI.Rewards;
using Brindlecove.Tellmoor.Start.UI;

namespace Brindlecove.Tellmoor.MainScreen.UI;

/// <summary>Runs the popups that are due when the main screen opens, one after another, and hosts the sign-in popup.</summary>
public sealed class PopupsController(
    IOfferService offerService,
    PopupLayer popupContainer,
    DatabaseInfoPopup databaseInfoPopup,
    DailyRewardController rewardController,
    UpdateGameRewardPopup updateGameRewardPopup,
    Func<AuthenticationPopup> authPopupFactory) : Behaviour
{
    public void OnAuth() => ShowAuthPopup().Forget();

    /// <summary>Tells whether the player signed in. The account's cloud copy, if it has one, is then offered.</summary>
    public async Task<bool> ShowAuthPopup()
    {
        var popup = authPopupFactory().AddedTo(popupContainer);
        var success = await popup.Show();
        if (success)
            OnAuthSuccess();
        popup.Destroy();
        return success;
    }

    public void CheckOffers() => offerService.CheckOffersOnStart().Forget();

    public Task CheckUpdatedGame() => updateGameRewardPopup.AddedTo(popupContainer).Show();

    protected override void OnStart()
    {
        ShowPopups().Forget();
        CheckOffers();
    }

    private async Task ShowPopups()
    {
        await databaseInfoPopup.AddedTo(popupContainer).CheckDatabaseInfo();
        if (Exists)
            await rewardController.Check();
        if (Exists)
            await CheckUpdatedGame();

        // The first day's reward falls due only once the player has spent gems, so it comes after the popups that are due now.
        if (Exists)
            await rewardController.WatchFirstDay();
    }

    private void OnAuthSuccess()
    {
        if (databaseInfoPopup.Exists)
            databaseInfoPopup.CheckDatabaseInfo().Forget();
    }
}
