namespace Brindlecove.Platform.Local;

/// <summary>The folder that stands for the cloud. It may be a slow network share, so it is only touched from the thread pool.</summary>
internal sealed class CloudFolder(LocalContext context) : ICloudRuntime
{
    private readonly string _root = Path.GetFullPath(context.Options.CloudFolder);

    public async Task<CloudStatus> CheckDependenciesAsync()
    {
        if (context.Settings.Cloud == CloudFailure.Disabled)
            return CloudStatus.UnavailableDisabled;

        var refusal = await Task.Run(Create);
        if (refusal is not null)
            context.Log(refusal);
        return refusal is null ? CloudStatus.Available : CloudStatus.UnavailableOther;
    }

    /// <summary>
    /// Runs the work with the folder's path, or fails when the cloud cannot be reached. A folder that the work cannot write, such as
    /// one on a read-only disk, fails it with an <see cref="IOException"/> that names the folder.
    /// </summary>
    public Task<T> Reach<T>(Func<string, T> work)
    {
        var cutOff = context.Settings is { Offline: true } or { Cloud: CloudFailure.Disabled or CloudFailure.Unreachable };

        // A share that has gone away must not look like a cloud that holds nothing.
        return Task.Run(() => cutOff || !Directory.Exists(_root) ? throw new IOException("The cloud cannot be reached.") : Run(work));
    }

    public Task Reach(Action<string> work) => Reach(root =>
    {
        work(root);
        return true;
    });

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

    /// <returns>Why the folder cannot be had; null when it is there.</returns>
    private string? Create()
    {
        try
        {
            Directory.CreateDirectory(_root);
            return null;
        }
        catch (Exception e) when (e.IsFileError())
        {
            return $"The cloud folder {_root} cannot be made: {e.Message}";
        }
    }
}
