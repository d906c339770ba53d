namespace Brindlecove.Tellmoor.Core.Services;

/// <summary>The files in the signed-in player's cloud folder.</summary>
public interface ICloudStorageService
{
    /// <summary>
    /// False only when the cloud was reached and holds no such file. Any other failure throws, because a caller who believes that
    /// there is no backup goes on to upload over it.
    /// </summary>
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
