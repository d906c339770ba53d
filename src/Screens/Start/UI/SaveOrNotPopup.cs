/*
 * Turns the player's answer about a downloaded cloud save into a call on the cloud storage. Show
 * fits the card to a sound or a damaged copy and returns a task that lasts while the popup is
 * active. Loading applies the downloaded database and reopens the entry scene, keeping deletes
 * through the storage and then closes, and Later only closes.
 */
using Brindlecove.Tellmoor.SQLite;

namespace Brindlecove.Tellmoor.Start.UI;

/// <summary>The choice between the cloud copy and the progress on this computer. Either loses the other, so no key answers it.</summary>
public sealed class SaveOrNotPopup : Popup
{
    private readonly IDbCloudStorage _cloudStorage;
    private readonly Button _loadButton;
    private readonly Button _dismissButton;
    private readonly Button _laterButton;
    private readonly Paragraph _description = new("");

    public SaveOrNotPopup(IDbCloudStorage cloudStorage)
    {
        (_cloudStorage, Active) = (cloudStorage, false);
        _loadButton = Buttons.Primary("Load the cloud save", OnLoadClick).WithIcon("cloud-arrow-down");
        _dismissButton = Buttons.Quiet("Keep this progress", () => OnDismissClicked().Forget());
        _laterButton = Buttons.Quiet("Later", Close);
        Card.Add(new Column(Theme.Gap)
        {
            new Prop("cloud", 200),
            new Title("Cloud save found"),
            _description,
            _loadButton,
            _dismissButton,
            _laterButton,
        });
        Add(new BackKeyBlocker());
    }

    /// <param name="isSound">A damaged copy cannot be loaded; the player may replace it or leave it for later.</param>
    public Task Show(bool isSound = true)
    {
        _description.Show(isSound ? "cloud_save_description" : "cloud_save_damaged");
        (_loadButton.Active, _laterButton.Active) = (isSound, !isSound);
        Active = true;
        // Active has to be set before this, since the wait lasts only while the popup is active.
        return this.WaitWhileActive();
    }

    private void OnLoadClick()
    {
        // Nothing here unlocks the buttons again, because the entry scene is opened next.
        SetInteractable(false);
        _cloudStorage.ApplyDownloadedDb();
        UiExtensions.OpenSceneWithDelay(UiConfig.EntryScene, 0).Forget();
    }

    private async Task OnDismissClicked()
    {
        SetInteractable(false);
        try
        {
            await _cloudStorage.Delete();
            Close();
        }
        finally
        {
            // Runs after a failed delete too: Close is then skipped, so the popup stays up and the
            // player can choose again.
            SetInteractable(true);
        }
    }

    private void SetInteractable(bool value) => _loadButton.Interactable = _dismissButton.Interactable = value;
}
