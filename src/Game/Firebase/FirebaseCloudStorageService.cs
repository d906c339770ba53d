/*
 * Downloads, uploads and deletes files in cloud storage. The constructor starts Firebase without
 * waiting; each operation goes through Locate, which waits for that start and builds the file's
 * address. Failures are logged, then rethrown by a download but returned as false by an upload or
 * delete. Exceptions that Lifetime.IsEnd recognises pass through uncaught.
 */
using Brindlecove.Platform;

namespace Brindlecove.Tellmoor.Firebase;

/// <summary>Keeps files in the cloud, in the folder of whoever is signed in when an operation is asked for.</summary>
public sealed class FirebaseCloudStorageService : ICloudStorageService
{
    private readonly AppConfig _appConfig;
    private readonly IUserAuthentication _auth;
    private readonly ICloudFiles _files;
    /// <summary>
    /// One start shared by all operations; its result says whether Firebase came up.
    /// </summary>
    private readonly Task<bool> _started;

    public FirebaseCloudStorageService(AppConfig appConfig, IUserAuthentication auth, FirebaseInitializer firebase, ICloudFiles files)
    {
        _appConfig = appConfig;
        _auth = auth;
        _files = files;
        _started = InitFirebase(firebase);
    }

    public async Task<bool> DownloadCloudFileAsync(string localPath, string cloudFilePath)
    {
        try
        {
            // Locate is awaited inside the try, so a cloud that did not start is handled like a
            // failed transfer: it throws here, and gives false in the other two operations.
            await Background.Track(_files.DownloadAsync(await Locate(cloudFilePath), localPath));
            Log("Database loaded successfully", this);
            return true;
        }
        catch (CloudObjectNotFoundException)
        {
            // Reached only for a missing object, which is an answer and not a failure, so nothing
            // is logged.
            return false;
        }
        catch (Exception e) when (!Lifetime.IsEnd(e))
        {
            LogError($"Load failed: {e}", this);
            // Returning false here would tell the caller that no file exists.
            throw;
        }
    }

    public async Task<bool> SaveLocalFileToCloudAsync(string localPath, string cloudFilePath)
    {
        try
        {
            await Background.Track(_files.UploadAsync(localPath, await Locate(cloudFilePath)));
            Log("Database saved successfully", this);
            return true;
        }
        catch (Exception e) when (!Lifetime.IsEnd(e))
        {
            // The outside world's failures name what failed in their message; any other is the game's own, and its stack tells where.
            LogError(e is IOException or UnauthorizedAccessException ? $"Saved failed: {e.Message}" : $"Saved failed: {e}", this);
            // Unlike in a download, false means failure here, whatever the cause.
            return false;
        }
    }

    public async Task<bool> DeleteCloudFileAsync(string cloudFilePath)
    {
        try
        {
            await Background.Track(_files.DeleteAsync(await Locate(cloudFilePath)));
            Log($"File {cloudFilePath} deleted successfully from Firebase", this);
            return true;
        }
        catch (Exception e) when (!Lifetime.IsEnd(e))
        {
            LogError($"Delete failed: {e}", this);
            return false;
        }
    }

    private async Task<bool> InitFirebase(FirebaseInitializer firebase)
    {
        var started = await firebase.InitializeAsync();
        if (started)
            Log("Firebase initialized successfully", this);

        return started;
    }

    /// <summary>
    /// Builds the address from the configured storage link, the user's folder and the given path.
    /// </summary>
    private async Task<CloudObject> Locate(string cloudFilePath)
    {
        // Read first: the player may sign out, or in as somebody else, during the wait.
        var folder = _auth.AuthData.UserID ?? "";
        // IsCompleted is also true for a faulted start, so the wait ends then too, and the await
        // below rethrows the start's exception.
        await Wait.Until(() => _started.IsCompleted);
        return await _started
            ? new CloudObject(_appConfig.CloudStorageLink, folder, cloudFilePath)
            : throw new InvalidOperationException("The cloud did not start.");
    }
}
