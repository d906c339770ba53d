/*
 * Runs sign-in as a chain: the cloud check, the account picker, then the cloud, whose user becomes
 * AuthData. Progress is told through events, and LastFailure is set before OnAuthFailed is raised,
 * so a handler can read the reason. Logout swaps AuthData back to a default and hands the old one
 * to its listeners.
 */
using Brindlecove.Platform;
using Brindlecove.Tellmoor.Firebase;

namespace Brindlecove.Tellmoor.Google;

/// <summary>Lets the player pick an account and signs in to the cloud with it. The cloud's user id names the player's data there.</summary>
public sealed class GoogleAuthentication(FirebaseInitializer firebase, ISignInClient signIn, ICloudAuth cloudAuth, string webClientId = "")
    : IUserAuthentication
{
    /// <summary>Begins the id of every cloud account, and no guest's.</summary>
    public const string UserIdPrefix = "UserID_";

    /// <summary>
    /// Set once a check has passed, so that a logout need not wait for it again; Auth awaits the
    /// check each time.
    /// </summary>
    private bool _isInitialized;

    public event Action? OnAuthStarted;

    public event Action<AuthData>? OnAuthComplete;

    public event Action? OnAuthFailed;

    public event Action<AuthData>? OnAuthLogout;

    public AuthData AuthData { get; private set; } = AuthData.CreateDefault(AuthenticationSystem.Google);

    public AuthFailure LastFailure { get; private set; }

    public async Task<bool> Auth(AuthenticationSystem system)
    {
        if (system != AuthenticationSystem.Google)
        {
            LogError($"Invalid configuration: {system}", this);
            return false;
        }

        if (!await InitFirebase())
            return false;

        OnAuthStarted?.Invoke();
        signIn.Configuration ??= new() { WebClientId = webClientId, UseGameSignIn = false, RequestEmail = true, RequestIdToken = true };
        try
        {
            var user = await cloudAuth.SignInAsync(await signIn.SignInAsync());
            // A cloud id of abc becomes UserID_abc here, and a user without a photo gets an empty
            // address.
            AuthData = new AuthData(UserIdPrefix + user.Id, AuthenticationSystem.Google, user.Email, user.PhotoUrl?.AbsoluteUri ?? "");
            OnAuthComplete.SafeInvoke(AuthData);
            Log($"User ID: {user.Id}", this);
            return true;
        }
        catch (Exception e) when (!Lifetime.IsEnd(e))
        {
            LogException(e);
            // The cloud check had passed by this point, so None keeps an earlier cloud failure
            // from being read as the reason for this one.
            LastFailure = AuthFailure.None;
            OnAuthFailed.SafeInvoke();
            return false;
        }
    }

    public void Logout(AuthenticationSystem system) => LogoutAsync(system).Forget();

    private async Task LogoutAsync(AuthenticationSystem system)
    {
        if (system != AuthenticationSystem.Google)
        {
            LogError($"Invalid configuration system: {system}", this);
            return;
        }

        if (!_isInitialized && !await InitFirebase())
        {
            LogError("Invalid configuration _authFirebase: ", this);
            return;
        }

        cloudAuth.SignOut();
        // Taken before the reset, because listeners are given the account that left while AuthData
        // already holds the default.
        var signedOut = AuthData;
        AuthData = AuthData.CreateDefault(AuthenticationSystem.Google);
        OnAuthLogout?.Invoke(signedOut);
    }

    private async Task<bool> InitFirebase()
    {
        if (!await firebase.InitializeAsync())
        {
            // A failed check that carries a Problem gives CloudUnusable; one that has only a
            // status gives CloudUnavailable.
            LastFailure = firebase.Failure?.Problem is null ? AuthFailure.CloudUnavailable : AuthFailure.CloudUnusable;
            OnAuthFailed?.Invoke();
            return false;
        }

        _isInitialized = true;
        Log("Firebase initialized successfully", this);
        return true;
    }
}
