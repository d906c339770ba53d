/*
 * Builds one line for each sign-in state up front and uses the one that fits the player's current
 * state. OnAwake picks the line and subscribes to completed sign-ins and logouts; both events lead
 * back to UpdateAuthInfo, which reads the state afresh from the service. OnDestroy takes the same
 * handlers off again.
 */
namespace Brindlecove.Tellmoor.UI;

/// <summary>Shows the line of the provider that the player is signed in with.</summary>
public sealed class AuthenticationContainerInfo : Card
{
    private readonly IUserAuthentication _auth;
    private readonly Dictionary<AuthenticationSystem, AuthenticationProfileInfo> _authDictionary;

    public AuthenticationContainerInfo(
        IUserAuthentication auth, PopupsController popupsController, Func<AuthenticationSystem, LogoutButton> logoutButtonFactory)
    {
        (_auth, Padding) = (auth, (32, Theme.Gap));
        var signOut = new PillButton(Theme.Raised, "Sign out").With(logoutButtonFactory(AuthenticationSystem.Google));
        _authDictionary = new DictionaryExtension<AuthenticationSystem, AuthenticationProfileInfo>(
            new(AuthenticationSystem.None, SignedOut("Not signed in")),
            new(AuthenticationSystem.Guest, SignedOut("Guest")),
            new(AuthenticationSystem.Google, new("cloud-check", new Label("", Theme.Strong), "Backed up to the cloud", signOut)))
            .ToDictionary();
        Add(_authDictionary.Values);

        // None and Guest differ only in their caption: both say that nothing is backed up and
        // offer to sign in.
        AuthenticationProfileInfo SignedOut(string key) => new(
            "cloud", new Caption(key, Theme.Strong), "Progress is not backed up", Buttons.Secondary("Sign in", popupsController.OnAuth));
    }

    protected override void OnAwake()
    {
        UpdateAuthInfo();
        _auth.OnAuthComplete += OnAuthChanged;
        _auth.OnAuthLogout += OnAuthChanged;
    }

    protected override void OnDestroy()
    {
        _auth.OnAuthComplete -= OnAuthChanged;
        _auth.OnAuthLogout -= OnAuthChanged;
    }

    private void OnAuthChanged(AuthData data) => UpdateAuthInfo();

    private void UpdateAuthInfo()
    {
        // Nothing records which line was in use, so they all go off before one is chosen.
        foreach (var line in _authDictionary.Values)
            line.Deactivate();
        var data = _auth.AuthData;
        // Without authorisation the None line is used, whatever System says; a system that has no
        // entry gives null, and no line is updated.
        _authDictionary.GetValueOrDefault(data.IsAuth() ? data.System : AuthenticationSystem.None)?.UpdateAuthInfo(data);
    }
}
