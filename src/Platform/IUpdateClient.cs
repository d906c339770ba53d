namespace Brindlecove.Platform;

/// <summary>Asks the store for a newer version of the application.</summary>
public interface IUpdateClient
{
    Task<UpdateInfo> GetUpdateInfoAsync();
}

/// <summary>The availability means something only when there is no error.</summary>
public sealed record UpdateInfo(UpdateAvailability Availability, UpdateError Error = UpdateError.NoError);

public enum UpdateAvailability
{
    Unknown,
    UpdateNotAvailable,
    UpdateAvailable,
    UpdateInProgress,
}

public enum UpdateError
{
    NoError,
    ErrorStoreUnreachable,
    ErrorInternal,
}
