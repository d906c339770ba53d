using Brindlecove.Platform;

namespace Brindlecove.Tellmoor.Firebase;

/// <summary>The check that every user of the cloud waits for. A success is remembered; after a failure it runs again.</summary>
public sealed class FirebaseInitializer(ICloudRuntime runtime)
{
    private Task<bool>? _check;

    public Task<bool> InitializeAsync()
    {
        if (_check is null or { IsCompleted: true, Result: false })
            _check = Check();

        return _check;

        async Task<bool> Check()
        {
            try
            {
                var status = await Background.Track(runtime.CheckDependenciesAsync());
                if (status != CloudStatus.Available)
                    LogError($"Firebase initialization failed: {status}");

                return status == CloudStatus.Available;
            }
            catch (Exception e) when (!Lifetime.IsEnd(e))
            {
                LogException(e);
                return false;
            }
        }
    }
}
