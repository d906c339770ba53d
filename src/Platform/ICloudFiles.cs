namespace Brindlecove.Platform;

/// <summary>Files kept in the cloud. A transfer replaces its target whole or not at all, and may finish on any thread.</summary>
public interface ICloudFiles
{
    /// <exception cref="CloudObjectNotFoundException">The cloud was reached, and it holds no such object.</exception>
    Task DownloadAsync(CloudObject source, string localPath);

    Task UploadAsync(string localPath, CloudObject target);

    /// <exception cref="CloudObjectNotFoundException">The cloud was reached, and it holds no such object.</exception>
    Task DeleteAsync(CloudObject target);
}

public sealed class CloudObjectNotFoundException() : IOException("Object does not exist at location.");
