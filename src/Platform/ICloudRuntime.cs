namespace Brindlecove.Platform;

/// <summary>What the cloud's accounts, files, tree and push messages all need before their first use.</summary>
public interface ICloudRuntime
{
    /// <summary>Checks, and repairs where it can, what the cloud needs on this device. May finish on any thread.</summary>
    Task<CloudCheck> CheckDependenciesAsync();
}

/// <summary>What a check of the cloud found.</summary>
/// <param name="Problem">What stands in the way on this device, and why, in words for the log; null when nothing does.</param>
public sealed record CloudCheck(CloudStatus Status, string? Problem = null);

public enum CloudStatus
{
    Available,
    UnavailableDisabled,
    UnavailableOther,
}
