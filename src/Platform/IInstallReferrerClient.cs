namespace Brindlecove.Platform;

/// <summary>Asks the store which link this installation came through.</summary>
public interface IInstallReferrerClient
{
    /// <summary>Yields null for an installation that came through no link.</summary>
    /// <exception cref="InstallReferrerException">The store did not answer.</exception>
    Task<string?> GetReferrerAsync();
}

public sealed class InstallReferrerException(int responseCode, Exception? cause = null)
    : Exception($"The store answered with the code {responseCode}.", cause)
{
    public int ResponseCode { get; } = responseCode;
}
