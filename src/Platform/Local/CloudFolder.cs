namespace Brindlecove.Platform.Local;

/// <summary>The folder that stands for the cloud. It may be a slow network share, so it is only touched from the thread pool.</summary>
internal sealed class CloudFolder(LocalContext context) : ICloudRuntime
{
    private readonly string _root = Path.GetFullPath(context.Options.CloudFolder);

    public Task<CloudStatus> CheckDependenciesAsync() =>
        context.Settings.Cloud == CloudFailure.Disabled ? Task.FromResult(CloudStatus.UnavailableDisabled) : Task.Run(Create);

    /// <summary>Runs the work with the folder's path, or fails when the cloud cannot be reached.</summary>
    public Task<T> Reach<T>(Func<string, T> work)
    {
        var cutOff = context.Settings is { Offline: true } or { Cloud: CloudFailure.Disabled or CloudFailure.Unreachable };

        // A share that has gone away must not look like a cloud that holds nothing.
        return Task.Run(() => cutOff || !Directory.Exists(_root) ? throw new IOException("The cloud cannot be reached.") : work(_root));
    }

    public Task Reach(Action<string> work) => Reach(root =>
    {
        work(root);
        return true;
    });

    private CloudStatus Create()
    {
        try
        {
            Directory.CreateDirectory(_root);
            return CloudStatus.Available;
        }
        catch (Exception e) when (e.IsFileError())
        {
            return CloudStatus.UnavailableOther;
        }
    }
}
