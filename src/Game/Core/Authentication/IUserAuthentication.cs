namespace Brindlecove.Tellmoor.Core.Authentication;

public interface IUserAuthentication
{
    event Action? OnAuthStarted;
    event Action<AuthData>? OnAuthComplete;
    event Action? OnAuthFailed;

    /// <summary>Raised with the account as it was before it signed out.</summary>
    event Action<AuthData>? OnAuthLogout;

    AuthData AuthData { get; }

    Task<bool> Auth(AuthenticationSystem system);

    /// <summary>Starts the sign-out; <see cref="OnAuthLogout"/> tells when it is done.</summary>
    void Logout(AuthenticationSystem system);
}
