using Brindlecove.Shared;

namespace Brindlecove.Platform.Local;

/// <summary>Keeps objects under "files" in the cloud folder, which is the only bucket there is.</summary>
internal sealed class LocalCloudFiles(LocalContext context, CloudFolder cloud) : ICloudFiles
{
    // Far above any save that a player could grow.
    private static readonly FileKind Kind = new(MaxBytes: 16L << 30);

    private static readonly string StaleUpload = $"a partial upload that nobody had written for over {AtomicFile.Unchanged.TotalHours:0} h";

    /// <param name="localPath">A path in the data folder that its root has checked.</param>
    public Task DownloadAsync(CloudObject source, string localPath) => Transfer(CloudFailure.DownloadFails, root =>
    {
        using var stream = OpenObject(root, NameOf(source));
        var local = Path.GetFullPath(localPath);
        AtomicFile.Write(new FolderRoot(Path.GetDirectoryName(local)!, context.LogFromAnyThread), Path.GetFileName(local), stream.CopyTo);
    });

    /// <param name="localPath">A path in the data folder that its root has checked.</param>
    public Task UploadAsync(string localPath, CloudObject target) => Transfer(CloudFailure.UploadFails, root =>
    {
        using var stream = PlacedFile.OpenRead(localPath, Kind with { FollowsLinks = false });
        AtomicFile.Write(root, NameOf(target), stream.CopyTo, deletesStaleCopies: true, StaleUpload);
    });

    public Task DeleteAsync(CloudObject target) => cloud.Reach(root =>
    {
        OpenObject(root, NameOf(target)).Dispose();
        root.Delete(NameOf(target), "the game deleted its backup");
    });

    private static string NameOf(CloudObject name) => string.Join('/', name.Levels.Prepend("files"));

    // Not a look at whether it is there, which also answers false for a file that is there and may not be read.
    private static FileStream OpenObject(FolderRoot root, string name)
    {
        try
        {
            return root.OpenRead(name, Kind.MaxBytes);
        }
        catch (IOException e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new CloudObjectNotFoundException();
        }
    }

    private Task Transfer(CloudFailure failure, Action<FolderRoot> work) =>
        context.Settings.Cloud == failure ? Task.FromException(new IOException("The transfer was interrupted.")) : cloud.Reach(work);
}
