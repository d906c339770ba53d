namespace Brindlecove.Tellmoor.Core.Services;

/// <summary>The files in the signed-in player's cloud folder.</summary>
public interface ICloudStorageService
{
    /// <summary>False only when there is no such file. Any other failure throws, so that it is never taken for an empty cloud.</summary>
    Task<bool> DownloadCloudFileAsync(string localPath, string cloudFilePath);

    Task<bool> SaveLocalFileToCloudAsync(string localPath, string cloudFilePath);
    Task<bool> DeleteCloudFileAsync(string cloudFilePath);
}

public sealed class DummyCloudStorageService : ICloudStorageService
{
    public Task<bool> DownloadCloudFileAsync(string localPath, string cloudFilePath) => Task.FromResult(false);
    public Task<bool> SaveLocalFileToCloudAsync(string localPath, string cloudFilePath) => Task.FromResult(false);
    public Task<bool> DeleteCloudFileAsync(string cloudFilePath) => Task.FromResult(false);
}
