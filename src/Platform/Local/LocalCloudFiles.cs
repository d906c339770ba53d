using Brindlecove.Shared;

namespace Brindlecove.Platform.Local;

/// <summary>Keeps objects under "files" in the cloud folder, which is the only bucket there is.</summary>
internal sealed class LocalCloudFiles(LocalContext context, CloudFolder cloud) : ICloudFiles
{
    // Far above any save that a player could grow.
    private static readonly FileKind Kind = new(MaxBytes: 16L << 30);

    public Task DownloadAsync(CloudObject source, string localPath) => Transfer(CloudFailure.DownloadFails, root =>
    {
        using var stream = OpenObject(PathOf(root, source));
        AtomicFile.Write(localPath, stream.CopyTo);
    });

    public Task UploadAsync(string localPath, CloudObject target) => Transfer(CloudFailure.UploadFails, root =>
    {
        using var stream = AtomicFile.OpenRead(localPath);
        foreach (var copy in AtomicFile.Write(PathOf(root, target), stream.CopyTo, deletesStaleCopies: true))
            context.LogFromAnyThread($"Deleted {copy}, a partial upload that nobody had written for over {AtomicFile.Unchanged.TotalHours:0} h.");
    });

    public Task DeleteAsync(CloudObject target) => cloud.Reach(root =>
    {
        var path = PathOf(root, target);
        OpenObject(path).Dispose();
        File.Delete(path);
    });

    private static string PathOf(string root, CloudObject name) => Path.Combine([root, "files", .. name.Levels]);

    // Not File.Exists, which also answers false for a file that is there and may not be read.
    private static FileStream OpenObject(string path)
    {
        try
        {
            return PlacedFile.OpenRead(path, Kind);
        }
        catch (IOException e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new CloudObjectNotFoundException();
        }
    }

    private Task Transfer(CloudFailure failure, Action<string> work) =>
        context.Settings.Cloud == failure ? Task.FromException(new IOException("The transfer was interrupted.")) : cloud.Reach(work);
}
