/*
 * Chooses by store and by the player's saved state which popups and which sign-in stand before the
 * first scene. Bootstrap awaits the gates one at a time, the privacy notice first and the gender
 * question last, so two of their popups are never asked for together. Popups come from factories,
 * a new one for each showing, and are added to the container that the caller passes.
 */
using Brindlecove.Tellmoor.Core.Notifications;
using Brindlecove.Tellmoor.Start.UI;

namespace Brindlecove.Tellmoor.App.Startup;

/// <summary>What stands between the player and the first scene. Each gate passes at once, or shows a popup and waits for it.</summary>
internal interface IBootstrapGateStep
{
    Task ShowPrivacyPolicyPopup(Node popupsContainer);

    Task CheckAuth();

    Task CheckDatabase(Node popupsContainer);

    Task ShowAppUpdatePopup(Node popupsContainer);

    Task ShowGenderSelection(Node popupsContainer);
}

internal sealed class BootstrapGateStep(
    IUserAuthentication auth,
    INoConnectionNotification noConnection,
    IUiSettings uiSettings,
    IPlayer player,
    Func<GenderSelectionPopup> genderSelectionPopupFactory,
    Func<DatabaseInfoPopup> dbInfoPopupFactory,
    Func<PrivacyPolicyPopup> privacyPolicyPopupFactory,
    Func<AppUpdatePopup> appUpdatePopupFactory) : IBootstrapGateStep
{
    private const float TelegramRetrySeconds = 2;

    public async Task ShowPrivacyPolicyPopup(Node popupsContainer)
    {
        // Outside Google Play the settings are not even consulted.
        if (GameStore.Is(Store.GooglePlay) && !PrivacyPolicyPopup.IsAlreadyShown(uiSettings))
            await privacyPolicyPopupFactory().AddedTo(popupsContainer).Show();
    }

    /// <summary>
    /// The Telegram branch returns only after a successful sign-in, while the guest branch makes at
    /// most one attempt.
    /// </summary>
    public Task CheckAuth() => GameStore.Is(Store.Telegram) ? MakeTelegramAuth() : MakeGuestAuth();

    public Task CheckDatabase(Node popupsContainer) => dbInfoPopupFactory().AddedTo(popupsContainer).CheckDatabaseInfo();

    public Task ShowAppUpdatePopup(Node popupsContainer) => appUpdatePopupFactory().AddedTo(popupsContainer).Show();

    public async Task ShowGenderSelection(Node popupsContainer)
    {
        // By now InitPlayer or the start link may have set the gender, so only a value that is
        // still None leads to the question.
        if (player.GenderContent != GenderContent.None || GameStore.Is(Store.Telegram))
            return;

        var popup = genderSelectionPopupFactory().AddedTo(popupsContainer);
        // The second condition ends the wait when the popup is removed without a choice; without
        // it the start-up would hang here.
        await Wait.Until(() => popup.IsCompleted || !popup.Exists);
    }

    /// <summary>The game goes on without an account if this fails.</summary>
    private async Task MakeGuestAuth()
    {
        if (!auth.AuthData.IsAuth())
            await auth.Auth(AuthenticationSystem.Guest);
    }

    private async Task MakeTelegramAuth()
    {
        // Only a true result leaves the loop normally. After a false one the notification is
        // awaited first and then the pause, so the two add up.
        while (!await auth.Auth(AuthenticationSystem.Telegram))
        {
            await noConnection.Show(ConnectionIssue.Server);
            await Wait.Seconds(TelegramRetrySeconds);
        }
    }
}
