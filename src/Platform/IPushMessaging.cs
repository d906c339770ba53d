namespace Brindlecove.Platform;

/// <summary>Messages sent to this installation from outside.</summary>
public interface IPushMessaging
{
    /// <summary>Part of the message of the exception that a request fails with when the service cannot be reached.</summary>
    const string ServiceNotAvailable = "SERVICE_NOT_AVAILABLE";

    event EventHandler<PushMessage>? MessageReceived;

    Task RequestPermissionAsync();

    Task<string> GetTokenAsync();
}

/// <summary>A message that carries only data has no body.</summary>
public sealed record PushMessage(string From = "", string? Body = null);
