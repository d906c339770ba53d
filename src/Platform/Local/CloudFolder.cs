namespace Brindlecove.Platform.Local;

/// <summary>The folder that stands for the cloud. It may be a slow network share, so it is only touched from the thread pool.</summary>
internal sealed class CloudFolder(LocalContext context) : ICloudRuntime
{
    private readonly string _root = Path.GetFullPath(context.Options.CloudFolder);

    public Task<CloudStatus> CheckDependenciesAsync() =>
        context.Settings.Cloud == CloudFailure.Disabled ? Task.FromResult(CloudStatus.UnavailableDisabled) : Start(Create);

    /// <summary>
    /// Runs the work with the folder's path, or fails when the cloud cannot be reached. A folder that the work cannot write, such as
    /// one on a read-only disk, fails it with an <see cref="IOException"/> that names the folder.
    /// </summary>
    public Task<T> Reach<T>(Func<string, T> work)
    {
        var cutOff = context.Settings is { Offline: true } or { Cloud: CloudFailure.Disabled or CloudFailure.Unreachable };

        // A share that has gone away must not look like a cloud that holds nothing.
        return Start(() => cutOff || !Directory.Exists(_root) ? throw new IOException("The cloud cannot be reached.") : Run(work));
    }

    public Task Reach(Action<string> work) => Reach(root =>
    {
        work(root);
        return true;
    });

    private Task<T> Start<T>(Func<T> work) =>
        Task.Factory.StartNew(work, CancellationToken.None, TaskCreationOptions.DenyChildAttach, context.Options.Work);

    private T Run<T>(Func<string, T> work)
    {
        try
        {
            return work(_root);
        }
        catch (Exception e) when (e is UnauthorizedAccessException || (e is IOException && e is not CloudObjectNotFoundException))
        {
            throw new IOException($"The cloud folder {_root} cannot be used: {e.Message}", e);
        }
    }

    private CloudStatus Create()
    {
        try
        {
            Directory.CreateDirectory(_root);
            return CloudStatus.Available;
        }
        catch (Exception e) when (e.IsFileError())
        {
            context.LogFromAnyThread($"The cloud folder {_root} cannot be made: {e.Message}");
            return CloudStatus.UnavailableOther;
        }
    }
}
