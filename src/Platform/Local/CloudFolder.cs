using System.Runtime.InteropServices;
using Brindlecove.Shared;

namespace Brindlecove.Platform.Local;

/// <summary>The folder that stands for the cloud. It may be a slow network share, so it is only touched from the thread pool.</summary>
internal sealed class CloudFolder(LocalContext context) : ICloudRuntime
{
    // Of access(2): the folder's files can be made, renamed and deleted.
    private const int MayWriteAndSearch = 2 | 1;

    private readonly string _root = Path.GetFullPath(context.Options.CloudFolder);

    // The folder itself may be a link, which the player chose; beneath it none is followed.
    private readonly FolderRoot _folder = new(context.Options.CloudFolder, context.LogFromAnyThread);

    /// <summary>Makes the folder if it is missing, and finds whether it can be written, without writing into it.</summary>
    public Task<CloudCheck> CheckDependenciesAsync() => context.Settings.Cloud == CloudFailure.Disabled
        ? Task.FromResult(new CloudCheck(CloudStatus.UnavailableDisabled))
        : Start(Create);

    /// <summary>
    /// Runs the work with the folder's root, or fails when the cloud cannot be reached. A folder that the work cannot write, such as
    /// one on a read-only disk, fails it with an <see cref="IOException"/> that names the folder.
    /// </summary>
    public Task<T> Reach<T>(Func<FolderRoot, T> work)
    {
        var cutOff = context.Settings is { Offline: true } or { Cloud: CloudFailure.Disabled or CloudFailure.Unreachable };

        // A share that has gone away must not look like a cloud that holds nothing.
        return Start(() => cutOff || _folder.Stat(".") is not { Kind: FolderRoot.EntryKind.Folder }
            ? throw new IOException("The cloud cannot be reached.")
            : Run(work));
    }

    public Task Reach(Action<FolderRoot> work) => Reach(root =>
    {
        work(root);
        return true;
    });

    private Task<T> Start<T>(Func<T> work) =>
        Task.Factory.StartNew(work, CancellationToken.None, TaskCreationOptions.DenyChildAttach, context.Options.Work);

    private T Run<T>(Func<FolderRoot, T> work)
    {
        try
        {
            return work(_folder);
        }
        catch (Exception e) when (e is UnauthorizedAccessException || (e is IOException && e is not CloudObjectNotFoundException))
        {
            throw new IOException($"The cloud folder {_root} cannot be used: {e.Message}", e);
        }
    }

    private CloudCheck Create()
    {
        try
        {
            _folder.CreateFolder("");
        }
        catch (Exception e) when (e.IsFileError())
        {
            return new(CloudStatus.UnavailableOther, $"The cloud folder {_root} cannot be made: {e.Message}");
        }

        // A read-only disk or a folder of another user's: the backups would each fail.
        if (!OperatingSystem.IsWindows() && Access(_root, MayWriteAndSearch) != 0)
        {
            var cause = Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError());
            return new(CloudStatus.UnavailableOther, $"The cloud folder {_root} cannot be written: {cause}");
        }

        return new(CloudStatus.Available);
    }

    [DllImport("libc", EntryPoint = "access", SetLastError = true)]
    private static extern int Access([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode);
}
