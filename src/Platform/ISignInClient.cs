namespace Brindlecove.Platform;

/// <summary>Lets the player pick an account. It holds one configuration for the whole process.</summary>
public interface ISignInClient
{
    SignInConfiguration? Configuration { get; set; }

    /// <summary>Yields the ID token of the chosen account.</summary>
    /// <exception cref="SignInException">The player cancelled, or the sign-in failed.</exception>
    Task<string> SignInAsync();
}

// A class rather than a record, whose printable form would carry the client id into a log.
public sealed class SignInConfiguration
{
    public required string WebClientId { get; init; }

    public bool UseGameSignIn { get; init; }

    public bool RequestEmail { get; init; }

    public bool RequestIdToken { get; init; }
}

public sealed class SignInException(string message) : Exception(message);
