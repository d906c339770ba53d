namespace Brindlecove.Tellmoor.Core.Authentication;

public interface IUserAuthentication
{
    event Action? OnAuthStarted;
    event Action<AuthData>? OnAuthComplete;
    event Action? OnAuthFailed;

    /// <summary>Raised with the account as it was before it signed out.</summary>
    event Action<AuthData>? OnAuthLogout;

    AuthData AuthData { get; }

    /// <summary>Why the latest sign-in that failed did, as far as the player is to be told; set before <see cref="OnAuthFailed"/>.</summary>
    AuthFailure LastFailure { get; }

    Task<bool> Auth(AuthenticationSystem system);

    /// <summary>Starts the sign-out; <see cref="OnAuthLogout"/> tells when it is done.</summary>
    void Logout(AuthenticationSystem system);
}

/// <summary>Why a sign-in failed, as far as the player is to be told.</summary>
public enum AuthFailure
{
    /// <summary>Nothing to tell: it was cancelled, or the provider said no more.</summary>
    None,

    /// <summary>The cloud cannot be used on this computer, as when its folder cannot be made or written.</summary>
    CloudUnusable,

    /// <summary>The cloud is unavailable as a service.</summary>
    CloudUnavailable,
}
