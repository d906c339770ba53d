/*
 * Shows the player's sign-in state and the outcome of the latest backup on a card. The constructor
 * adds a line for each state it knows, and UpdateAuthInfo deactivates them all and passes the
 * sign-in data to the matching one. Sign-in and sign-out events run that update again, while a
 * finished backup or a language change rewrites only the note on the Google line. OnAwake
 * subscribes to these events and OnDestroy undoes it.
 */
using System.Globalization;
using Brindlecove.Tellmoor.MainScreen.UI;
using Brindlecove.Tellmoor.SQLite;

namespace Brindlecove.Tellmoor.Profile.UI;

/// <summary>Shows the line of the provider that the player is signed in with.</summary>
public sealed class AuthenticationContainerInfo : Card
{
    private readonly IUserAuthentication _auth;
    private readonly IDbCloudStorage _backups;
    private readonly ILocalization _loc;
    private readonly Dictionary<AuthenticationSystem, AuthenticationProfileInfo> _authDictionary;

    public AuthenticationContainerInfo(
        IUserAuthentication auth,
        IDbCloudStorage backups,
        ILocalization loc,
        PopupsController popupsController,
        Func<AuthenticationSystem, LogoutButton> logoutButtonFactory)
    {
        (_auth, _backups, _loc, Padding) = (auth, backups, loc, (32, Theme.Gap));
        var signOut = new PillButton(Theme.Raised, "Sign out").With(logoutButtonFactory(AuthenticationSystem.Google));
        _authDictionary = new DictionaryExtension<AuthenticationSystem, AuthenticationProfileInfo>(
            new(AuthenticationSystem.None, SignedOut("Not signed in")),
            new(AuthenticationSystem.Guest, SignedOut("Guest")),
            new(AuthenticationSystem.Google, new("cloud-check", new Label("", Theme.Strong), "Not backed up yet", signOut)))
            .ToDictionary();
        Add(_authDictionary.Values);

        AuthenticationProfileInfo SignedOut(string key) => new(
            "cloud", new Caption(key, Theme.Strong), "Progress is not backed up", Buttons.Secondary("Sign in", popupsController.OnAuth));
    }

    protected override void OnAwake()
    {
        // Fills the card from the present state, since the events below report only later changes.
        UpdateAuthInfo();
        _auth.OnAuthComplete += OnAuthChanged;
        _auth.OnAuthLogout += OnAuthChanged;
        _backups.BackupEnded += ShowLastBackup;
        _loc.LanguageChanged += OnLanguageChanged;
    }

    protected override void OnDestroy()
    {
        _auth.OnAuthComplete -= OnAuthChanged;
        _auth.OnAuthLogout -= OnAuthChanged;
        _backups.BackupEnded -= ShowLastBackup;
        _loc.LanguageChanged -= OnLanguageChanged;
    }

    private void OnAuthChanged(AuthData data) => UpdateAuthInfo();

    // The language names the months of the times.
    private void OnLanguageChanged(Language language) => ShowLastBackup();

    private void ShowLastBackup()
    {
        // The Google line takes the note even while another line is on show, so it is current when
        // its turn comes.
        var line = _authDictionary[AuthenticationSystem.Google];
        switch (_backups.LastBackup)
        {
            case { IsDone: true } done:
                line.ShowNote("BackupDone", TimeText(done.At));
                break;
            case { NextTry: var next } failed:
                // With no next try set, the failure time stands in for it, and the note gets the
                // same time twice.
                line.ShowNote("BackupFailed", TimeText(failed.At), TimeText(next ?? failed.At));
                break;
            default:
                line.ShowNote("Not backed up yet");
                break;
        }
    }

    /// <summary>The time of day, and the date too when it is not today.</summary>
    private string TimeText(DateTime time)
    {
        // Russian gets its own month names; every other language uses the English ones.
        var culture = CultureInfo.GetCultureInfo(_loc.Language == Language.Russian ? "ru" : "en");
        // Five past two in the afternoon gives "14:05" today, and "3 May, 14:05" if it was on
        // another day.
        return time.ToString(time.Date == Clock.Now.Date ? "HH:mm" : "d MMM, HH:mm", culture);
    }

    private void UpdateAuthInfo()
    {
        foreach (var line in _authDictionary.Values)
            line.Deactivate();
        var data = _auth.AuthData;
        // A signed-in player whose provider has no entry gets null here, so no line is updated
        // after the loop has deactivated them.
        _authDictionary.GetValueOrDefault(data.IsAuth() ? data.System : AuthenticationSystem.None)?.UpdateAuthInfo(data);
        ShowLastBackup();
    }
}
