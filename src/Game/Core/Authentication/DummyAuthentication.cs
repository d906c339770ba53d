/*
 * Signs a guest in without any outside service: Auth makes a new ID, raises the events in order
 * and succeeds.
 */
namespace Brindlecove.Tellmoor.Core.Authentication;

/// <summary>The guest sign-in. Each one is a new identity, made on this device.</summary>
public sealed class DummyAuthentication : IUserAuthentication
{
    public event Action? OnAuthStarted;

    public event Action<AuthData>? OnAuthComplete;

    /// <summary>
    /// Sign-in here has no failing path, so handlers are not kept.
    /// </summary>
    public event Action? OnAuthFailed
    {
        add { }
        remove { }
    }

    public event Action<AuthData>? OnAuthLogout;

    public AuthData AuthData { get; private set; } = AuthData.CreateDefault(AuthenticationSystem.Guest);

    public AuthFailure LastFailure => AuthFailure.None;

    /// <summary>
    /// The system argument is ignored. AuthData is set before completion is raised, so handlers can
    /// read it.
    /// </summary>
    public Task<bool> Auth(AuthenticationSystem system)
    {
        OnAuthStarted.SafeInvoke();
        AuthData = new AuthData(Guid.NewGuid().ToString(), AuthenticationSystem.Guest, "", "");
        OnAuthComplete.SafeInvoke(AuthData);
        return Task.FromResult(true);
    }

    public void Logout(AuthenticationSystem system) => OnAuthLogout.SafeInvoke(AuthData);
}
