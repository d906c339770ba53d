namespace Brindlecove.Platform;

/// <summary>What the cloud's accounts, files, tree and push messages all need before their first use.</summary>
public interface ICloudRuntime
{
    /// <summary>Checks, and repairs where it can, what the cloud needs on this device. May finish on any thread.</summary>
    Task<CloudStatus> CheckDependenciesAsync();
}

public enum CloudStatus
{
    Available,
    UnavailableDisabled,
    UnavailableOther,
}
