namespace Brindlecove.Platform;

/// <summary>The cloud's own accounts, entered with the ID token of an <see cref="ISignInClient"/>.</summary>
public interface ICloudAuth
{
    /// <exception cref="SignInException">The token was rejected, or the cloud cannot be reached.</exception>
    Task<CloudUser> SignInAsync(string idToken);

    void SignOut();
}

public sealed record CloudUser(string Id, string Email, Uri? PhotoUrl = null);
