/*
 * Edits the player's name in a popup. Opening adds it to the popup layer and activates it, which
 * fills the field with a proposal, sets the state of the save button and calls up the keyboard.
 * Saving trims the text, stores it under the spinner and closes the popup, which ends the task
 * from Show.
 */
using Brindlecove.Tellmoor.Core.Notifications;

namespace Brindlecove.Tellmoor.Profile.UI;

/// <summary>Asks for the player's name, and proposes one to a player who has none.</summary>
public sealed class UserNameEditor : Popup
{
    private const int MaxNameLength = 24;

    private readonly IPlayer _player;
    private readonly ILocalization _loc;
    private readonly AppConfig _appConfig;
    private readonly IUserAuthentication _auth;
    private readonly ISpinner _spinner;
    private readonly IKeyboardActivator _keyboardActivator;
    private readonly PopupLayer _popups;
    private readonly TextField _userName;
    private readonly Button _userNameButton;

    public UserNameEditor(
        IPlayer player,
        ILocalization loc,
        AppConfig appConfig,
        IUserAuthentication auth,
        ISpinner spinner,
        IKeyboardActivator keyboardActivator,
        PopupLayer popups,
        UserFirstTimeNameEditor heading)
    {
        (_player, _loc, _appConfig, _auth) = (player, loc, appConfig, auth);
        (_spinner, _keyboardActivator, _popups, Active) = (spinner, keyboardActivator, popups, false);

        var input = new InputBox();
        _userNameButton = Buttons.Primary("Save", () => OnSave().Forget());
        _userName = input.Field;
        _userName.MaxLength = MaxNameLength;
        _userName.Changed += OnUserNameChanged;
        _userName.Submitted += _userNameButton.Click;
        Card.Add(new Column(32) { heading, input, _userNameButton });
        AddCloseButton();
    }

    public void Open() => Show().Forget();

    /// <summary>Ends when the editor has closed.</summary>
    public Task Show()
    {
        _popups.Add(this);
        Active = true;
        return this.WaitWhileActive();
    }

    protected override void OnEnable()
    {
        _userName.Text = Proposal();
        // Called directly, so that the button fits the proposal even when setting the text brings
        // no change, as with the same text as last time.
        OnUserNameChanged(_userName.Text);
        ActivateKeyboard().Forget();
    }

    /// <summary>
    /// The player's own name comes first, then the account's name on Telegram, and last a random
    /// one.
    /// </summary>
    private string Proposal()
    {
        if (_player.Name.IsNotEmpty())
            return _player.Name;
        return GameStore.Is(Store.Telegram) && _auth.AuthData.UserName.IsNotEmpty() ? _auth.AuthData.UserName : GetRandomPredefinedName();
    }

    private string GetRandomPredefinedName()
    {
        // GenderContent tells whom the player wants to meet, not who they are, so Man leads to the
        // female names. The other values, None and Bisexual included, take UserNames.
        var names = _player.GenderContent == GenderContent.Man ? _appConfig.FemaleUserNames : _appConfig.UserNames;
        // The configured names are localization keys. An empty list proposes nothing, and the save
        // button stays off until the player types.
        return names.Length == 0 ? "" : _loc.Get(Dice.Pick(names));
    }

    private async Task ActivateKeyboard()
    {
        await _keyboardActivator.Activate();
        // The field takes the focus only once the activator has finished.
        _userName.Focus();
    }

    /// <summary>
    /// Refusing blank text means that the trimming in OnSave can't leave an empty name: three
    /// spaces turn the button off, while " Ann " is stored as "Ann".
    /// </summary>
    private void OnUserNameChanged(string text) => _userNameButton.Interactable = !string.IsNullOrWhiteSpace(text);

    private async Task OnSave()
    {
        await _player.SetName(_userName.Text.Trim()).WithLoadingActions(_spinner.Show, _spinner.Close);
        Close();
    }
}
